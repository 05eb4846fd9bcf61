namespace Tarq.Desktop.Tests;

/// <summary>What the window's host tells of the machine, read from the virtual display's own renderer.</summary>
public sealed class DeviceFactsTests : IDisposable
{
    private readonly TemporaryFolder mHome = new();
    private readonly VirtualDisplay mDisplay = new();

    public DeviceFactsTests() => NativeEnvironment.UseDisplayAndHome(mDisplay, mHome.Path);

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Fact]
    public void The_host_tells_the_memory_of_the_machine_and_of_its_renderer()
    {
        using var host = new DesktopHost("Feldrun");

        // The virtual display draws in main memory, which its renderer reports as its own, up to what the machine has.
        Assert.InRange(host.Facts.MemoryMegabytes, 256, int.MaxValue);
        Assert.InRange(host.Facts.GraphicsMemoryMegabytes, 64, host.Facts.MemoryMegabytes);
    }
}
