/*
 * Checks which changes of a stage make SceneWatch ask for a new picture. Each case builds the same
 * stage of camera, square and sun, lets the watch remember it, makes one change by name and then
 * asks whether the view has changed. The cases come in pairs around a threshold, one too small to
 * be seen and one large enough, so they pin down how sensitive the watch is.
 */
namespace Tarq.Desktop.Tests;

/// <summary>
/// What counts as a change of the 3D picture, on a small stage: a square ten units ahead of the camera.
/// </summary>
public sealed class SceneWatchTests
{
    /// <summary>
    /// Each name must be spelt exactly as its case in the switch below. The name "nothing" has no
    /// case there and leaves the stage as it was.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", false },
        { "the square moves a tenth of a pixel", false },
        { "the square moves ten pixels", true },
        { "the camera and the square move together", false },
        { "the square turns a degree and a half about its middle", false },
        { "the square turns three degrees about its middle", true },
        { "the camera turns a degree", true },
        { "the colour changes by less than a step of eight bits", false },
        { "the colour changes by three steps", true },
        { "a picture arrives", true },
        { "another square comes", true },
        { "the sun turns a tenth of a degree", false },
        { "the sun turns a degree", true },
        { "the window grows", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_a_change_that_shows_asks_for_a_new_picture(string pChange, bool pIsNew)
    {
        using var host = new TestHost();
        var (camera, square, sun) = (new Camera(), new Model("Square", Mesh.Square), new Sunlight());
        App.Root.Add(camera);
        App.Root.Add(square).Position = new Vec3(0, 0, 10);
        App.Root.Add(sun).Angles = new Vec3(50, 0, 0);
        var watch = new SceneWatch();
        // Has to come before the change, as this is the state that HasChanged compares with.
        watch.Remember(ViewOf(host), 1920, 1080);

        // A pixel at the square's distance is about a hundredth of a unit.
        var width = 1920;
        // The last case alters only the width handed to HasChanged; the others alter the stage
        // itself.
        switch (pChange)
        {
            case "the square moves a tenth of a pixel":
                // At about a hundredth of a unit per pixel, 0.001 units are a tenth of a pixel,
                // and the 0.1 of the next case are ten.
                square.Position += new Vec3(0.001, 0, 0);
                break;
            case "the square moves ten pixels":
                square.Position += new Vec3(0.1, 0, 0);
                break;
            // Its corners, seven tenths of a unit out, move by about 1.7 and 3.5 pixels.
            case "the square turns a degree and a half about its middle":
                square.Turn(Vec3.Forward, 1.5);
                break;
            case "the square turns three degrees about its middle":
                square.Turn(Vec3.Forward, 3);
                break;
            // Both shift by five units, so the square still lies ten units straight ahead. What
            // counts is the place in the picture, not in the world.
            case "the camera and the square move together":
                (camera.Position, square.Position) = (new Vec3(5, 0, 0), new Vec3(5, 0, 10));
                break;
            case "the camera turns a degree":
                // Ten units away, a degree shifts the view by about 0.17 units, some seventeen
                // pixels.
                camera.Turn(Vec3.Up, 1);
                break;
            case "the colour changes by less than a step of eight bits":
                // Half a step: blue becomes 254.5 of 255. In the next case it becomes 252, three
                // whole steps down.
                square.Material.Color = new Color(1, 1, 1 - 0.5f / 255);
                break;
            case "the colour changes by three steps":
                square.Material.Color = new Color(1, 1, 1 - 3f / 255);
                break;
            case "a picture arrives":
                // Two by two pixels of four bytes each make the sixteen bytes.
                square.Material.Texture = new Texture(2, 2, new byte[16]);
                break;
            case "another square comes":
                App.Root.Add(new Model("Another", Mesh.Square)).Position = new Vec3(3, 0, 10);
                break;
            case "the sun turns a tenth of a degree":
                sun.Turn(Vec3.Right, 0.1);
                break;
            case "the sun turns a degree":
                sun.Turn(Vec3.Right, 1);
                break;
            case "the window grows":
                width = 1280;
                break;
        }

        // The view is built anew, so that it takes in the camera and sun as they are after the
        // change.
        Assert.Equal(pIsNew, watch.HasChanged(ViewOf(host), width, 1080));
    }

    /// <summary>
    /// Needs a camera and a sun on the stage, which the test adds first. The size comes from the
    /// host and stays the same in every case.
    /// </summary>
    private static View ViewOf(TestHost pHost) =>
        new(Stage.Camera!, Stage.Sun!, (int)pHost.ScreenSize.X, (int)pHost.ScreenSize.Y);
}
