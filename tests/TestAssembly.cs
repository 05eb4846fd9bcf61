using System.Globalization;
using System.Runtime.CompilerServices;

// The game has process-wide state, so the tests of one project run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

/// <summary>Gives every test the same culture, whatever the machine's is.</summary>
internal static class TestAssembly
{
    [ModuleInitializer]
    internal static void PinCulture() =>
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = new CultureInfo("en-US");
}
