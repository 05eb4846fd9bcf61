using System.Diagnostics.CodeAnalysis;

namespace Lib.Logger;

/// <summary>The base of the plain loggers, which hold a file or a socket and do not format failures.</summary>
public abstract class Logger : FilteringLogger, IDisposable
{
    /// <summary>One letter for each entry type, from <see cref="LogEntryType.None"/> on.</summary>
    public static readonly string sEntryTypeChars = "-EWIONSDXCAT";

    private static readonly DefaultLogger sAppLogger = new();

    ~Logger() => Dispose(pDisposing: false);

    [AllowNull]
    public static ILogger AppLogger
    {
        get => sAppLogger.Value;
        set => sAppLogger.Value = value;
    }

    public override void Exception(Exception pFailure) => throw new NotImplementedException();

    public override void ExceptionAsWarning(Exception pFailure) => throw new NotImplementedException();

    public virtual void Dispose()
    {
        Dispose(pDisposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool pDisposing) { }
}
