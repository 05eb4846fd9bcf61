namespace Tarq.Shared;

/// <summary>One line of the colony's chronicle: what happened on a day, and how often.</summary>
public partial class GameLogEntry
{
    public static readonly string FormatString = SavedDate.DAYS;

    private const string PLURAL_SUFFIX = ".P";

    private Category? mCategory;

    public GameLogEntry()
    {
    }

    public GameLogEntry(string pLogId, DateTime pTimestamp, bool pIsImportant, float pAmount,
        string? pParam1 = null, string? pParam2 = null, string? pParam3 = null)
    {
        LogId = pLogId;
        Timestamp = pTimestamp;
        IsImportant = pIsImportant;
        IsNew = true;
        Amount = pAmount;
        Param1 = pParam1;
        Param2 = pParam2;
        Param3 = pParam3;
    }

    [XmlAttribute("Id")]
    public string LogId
    {
        get;
        set => (field, mCategory) = (value, null);
    } = "";

    [XmlIgnore]
    public DateTime Timestamp { get; set; }

    [XmlIgnore]
    public bool IsImportant { get; set; }

    /// <summary>The player has not seen this entry yet.</summary>
    [XmlIgnore]
    public bool IsNew { get; set; }

    [XmlAttribute("A")]
    public float Amount { get; set; }

    [XmlAttribute("P1")]
    public string? Param1 { get; set; }

    [XmlAttribute("P2")]
    public string? Param2 { get; set; }

    [XmlAttribute("P3")]
    public string? Param3 { get; set; }

    [XmlAttribute("TS")]
    public string TimestampString
    {
        get => SavedDate.ToDays(Timestamp);
        set => Timestamp = SavedDate.Parse(value);
    }

    [XmlAttribute("Imp")]
    public string? IsImportantString
    {
        get => SavedFlag.Write(IsImportant);
        set => IsImportant = SavedFlag.Read(value);
    }

    [XmlAttribute("N")]
    public string? IsNewString
    {
        get => SavedFlag.Write(IsNew);
        set => IsNew = SavedFlag.Read(value);
    }

    public void InitData()
    {
    }

    /// <summary>The key of the entry's text, in the plural where the amount and the language call for it.</summary>
    public string GetEntryMLLKey()
    {
        var key = $"GameLog.{LogId}";
        return Amount >= 2 && MLL.HasKey(key + PLURAL_SUFFIX) ? key + PLURAL_SUFFIX : key;
    }

    public object[] GetEntryMLLParams() => [Amount, Param1 ?? "", Param2 ?? "", Param3 ?? ""];

    /// <summary>The entry's text. A parameter that is a text key is translated too.</summary>
    public string Localize() =>
        MLL.GetText(GetEntryMLLKey(), Amount, Translate(Param1), Translate(Param2), Translate(Param3));

    public override string ToString() =>
        $"GameLogEntry: id={LogId} TS={TimestampString} {(IsImportant ? "(i) " : "")}{(IsNew ? "(n)" : "")} "
        + $"A={Amount}, P1={Param1}, P2={Param2}, P3={Param3}";

    /// <summary>An absent parameter matches any, and so does the smallest timestamp.</summary>
    internal bool Matches(string? pLogId, DateTime pTimestamp, string? pParam1, string? pParam2, string? pParam3) =>
        LogId == pLogId
        && (pTimestamp == DateTime.MinValue || Timestamp.Date == pTimestamp.Date)
        && (pParam1 is null || Param1 == pParam1)
        && (pParam2 is null || Param2 == pParam2)
        && (pParam3 is null || Param3 == pParam3);

    private static string Translate(string? pParam) => string.IsNullOrEmpty(pParam) ? "" : MLL.GetText(pParam);
}
