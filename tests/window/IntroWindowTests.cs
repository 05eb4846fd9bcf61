/*
 * Plays a first start from an empty home folder to a founded colony, with mouse and key events
 * sent to the virtual display. The test attaches a Player and enters the host's loop; the Player's
 * routine chooses a sponsor, then a landing site, looks at the colony on the globe and quits the
 * app, which ends the loop. Inside the loop nothing is asserted: findings go into a list that the
 * test checks once the window has closed, before it reads the saved settlement.
 */
using System.Diagnostics;
using System.Numerics;
using Tarq.Client;
using Tarq.Shared;
using Xunit.Abstractions;
using GameClient = Tarq.Client.Client;

namespace Tarq.Desktop.Tests;

/// <summary>A first start in the real window, with its renderer, played by the real mouse and keyboard.</summary>
public sealed class IntroWindowTests(ITestOutputHelper pOutput) : IDisposable
{
    private const string NAME = "New Hope";
    /// <summary>
    /// Longitude comes first. The same numbers are typed as text in ChooseSite and expected in the
    /// saved file, so all three places must change together.
    /// </summary>
    private static readonly PlanetaryCoord SITE = new(33, -20.5f);

    private readonly TemporaryFolder mHome = new();
    private readonly VirtualDisplay mDisplay = new();
    private readonly List<string> mFindings = [];

    /// <summary>Where the pictures go: a folder of one's choice to look at them, else the test's own.</summary>
    private readonly string mPictures = Environment.GetEnvironmentVariable("FELDRUN_INTRO_PICTURES") ?? string.Empty;

    public void Dispose()
    {
        mDisplay.Dispose();
        mHome.Dispose();
    }

    [Fact]
    public void From_an_empty_data_folder_the_mouse_and_keys_found_a_colony_that_stands_where_it_was_chosen()
    {
        NativeEnvironment.UseDisplayAndHome(mDisplay, mHome.Path);
        var pictures = mPictures == "" ? mHome["pictures"] : mPictures;
        Directory.CreateDirectory(pictures);

        using (var host = new DesktopHost("Feldrun"))
        {
            App.Start(host);
            var client = ClientScene.Create(App.Root);
            App.Root.Attach(new Player(this, client, pictures));
            host.Run([new SceneLayer(host.Gl), new GuiLayer(host.Gl)]);
        }

        // Checked before the file is read, so that a failed run reports what went wrong in play
        // rather than a missing save.
        Assert.True(mFindings.Count == 0, string.Join('\n', mFindings));
        var saved = File.ReadAllText(Path.Join(mHome.Path, "Feldrun", "SettlementData", "Settlement.xml"));
        Assert.Contains($"Name=\"{NAME}\"", saved);
        Assert.Contains("<Coord Lat=\"-20.5\" Lon=\"33\" />", saved);
    }

    /// <summary>Plays the intro at four times its pace, as a player would, and notes what went wrong.</summary>
    private sealed class Player(IntroWindowTests pTests, GameClient pClient, string pPictures) : Component
    {
        /// <summary>
        /// Real seconds, counted anew for each wait that uses it, not for the whole run.
        /// </summary>
        private const int PATIENCE_SECONDS = 90;
        private const float SPEED = 4;
        private static readonly Vector2 SCREEN = new(1280, 720);

        private VirtualDisplay Display => pTests.mDisplay;

        private Intro Intro => pClient.Intro!;

        protected override void OnStart() => StartRoutine(Play());

        private IEnumerable<Wait> Play()
        {
            pClient.SpeedFactor = SPEED;
            // With the window in the display's upper left corner, positions in the window are also
            // positions on the display, which ClickAt and Save rely on.
            Display.Do("search", "--name", "^Feldrun$", "windowmove", "%@", 0, 0, "windowsize", "--sync",
                "%@", SCREEN.X, SCREEN.Y);
            // A nested routine only runs while its waits are passed on, hence the loops. A phase
            // that is not reached is noted, and play goes on to the next step.
            foreach (var wait in AwaitPhase(IntroPhase.ChooseOrganization))
                yield return wait;
            foreach (var wait in ChooseSponsor())
                yield return wait;
            foreach (var wait in AwaitPhase(IntroPhase.ChooseLandingSite))
                yield return wait;
            foreach (var wait in ChooseSite())
                yield return wait;
            foreach (var wait in LookAtTheColony())
                yield return wait;

            App.Quit();
        }

        private IEnumerable<Wait> ChooseSponsor()
        {
            yield return Wait.Seconds(1);
            // A marker qualifies only if it has a screen position and no widget lies over it,
            // since the widget would take the click.
            var marker = Intro.EarthLocationFolder.FindAll<GlobeLocationVC>()
                .FirstOrDefault(each => each.ScreenPosition is { } spot && Gui.WidgetAt(spot) is null);
            if (marker is null)
            {
                Fail("no launch site could be clicked");
                yield break;
            }

            ClickAt(marker.ScreenPosition!.Value);
            yield return Wait.Seconds(0.5);
            Save("sponsor");
            if (Intro.ChooseOrgPanel?.OrganizationDef?.TechName is null)
                Fail("a click on a launch site presented no organisation");
            Click(MLL.GetText("Gui.Misc.Confirm"));
        }

        private IEnumerable<Wait> ChooseSite()
        {
            yield return Wait.Seconds(1);
            var panel = Intro.ChooseLandingSitePanel!;
            ClickAt(panel.SettlementNameInputField.VisibleRect.Center);
            Display.Do("type", "--delay", 20, "--", NAME);

            // Kept from before the drag, to compare with afterwards.
            var (lat, zoom) = (Intro.TarqCamera.PanLat, Intro.TarqCamera.ZoomRadius);
            var globe = new Vector2(SCREEN.X * 0.7f, SCREEN.Y / 2);
            // Button 3 is held down while the pointer moves up in ten steps of 12 pixels, 120 in
            // all. Buttons 4 are turns of the wheel. The vertical position is flipped because the
            // display counts from the top.
            Display.Do("mousemove", (int)globe.X, (int)(SCREEN.Y - globe.Y), "mousedown", 3);
            for (var step = 0; step < 10; step++)
                Display.Do("mousemove_relative", "--", 0, -12);
            Display.Do("mouseup", 3, "click", 4, "click", 4);
            yield return Wait.Seconds(0.5);
            // Both the camera and the panel's figure must have gone more than one degree south:
            // from latitude 0, to below -1.
            if (Intro.TarqCamera.PanLat >= lat - 1 || panel.Latitude >= lat - 1)
                Fail("dragging the globe up did not move the site south");
            if (Intro.TarqCamera.ZoomRadius >= zoom)
                Fail("the wheel did not zoom in");

            ClickAt(panel.LatitudeInputField.VisibleRect.Center);
            // Selecting everything first makes the typed number replace the old one. The double
            // dash keeps -20.5 from being read as an option.
            Display.Do("key", "ctrl+a");
            Display.Do("type", "--", "-20.5");
            Display.Do("key", "Tab", "ctrl+a");
            Display.Do("type", "--", "33");
            yield return Wait.Seconds(2);
            Save("site");
            if (Math.Abs(Intro.TarqCamera.PanLat - SITE.Lat) > 0.5)
                Fail($"the camera did not fly to the typed site but to {Intro.TarqCamera.PanLat}");

            // Past the elevation map's toggle to the button that founds the colony.
            Display.Do("key", "Tab", "Tab", "Return");
            // The wait also ends at the deadline, so a colony that is never founded becomes a
            // finding instead of a hang.
            var deadline = Stopwatch.StartNew();
            yield return Wait.Until(() => pClient.Settlement is not null
                || deadline.Elapsed.TotalSeconds > PATIENCE_SECONDS);
            if (pClient.Settlement is not { } colony)
                Fail("no colony was founded");
            else if ((colony.Name, colony.Coord.Lat, colony.Coord.Lon) != (NAME, SITE.Lat, SITE.Lon))
                Fail($"the colony {colony.Name} lies at {colony.Coord.Lat}, {colony.Coord.Lon}");
        }

        /// <summary>
        /// The marker stands on the globe at the site, with east to the right, and the globe keeps its pace.
        /// </summary>
        private IEnumerable<Wait> LookAtTheColony()
        {
            yield return Wait.Seconds(2);
            Display.Do("key", "Return");
            var (frames, watch) = (Clock.FrameCount, Stopwatch.StartNew());
            yield return Wait.Seconds(5);
            // Divided by the measured time, as the wait can last somewhat longer than asked.
            var rate = (Clock.FrameCount - frames) / watch.Elapsed.TotalSeconds;
            pTests.Say($"The globe ran at {rate:0.0} frames per second at {Device.ScreenSize}.");
            Save("colony");

            var marker =
                pClient.TarqVC!.Node.FindAll<GlobeLocationVC>().FirstOrDefault(each => each.Location.Name == NAME);
            if (marker?.ScreenPosition is not { } spot || Stage.Camera is not { } camera)
            {
                Fail("the colony's marker does not show");
                yield break;
            }

            var parent = (Spatial)marker.Node.Parent!;
            // The unit vector from the parent's centre to the marker, dotted with the globe's
            // turned axis, gives the sine of the latitude: about -0.35 for -20.5 degrees. The
            // marker may be off by a tenth of a degree.
            var up = (marker.Spatial.WorldPosition - parent.WorldPosition).Unit();
            if (Math.Abs(double.RadiansToDegrees(Math.Asin(up.Dot(parent.WorldRotation * Vec3.Up))) - SITE.Lat) > 0.1)
                Fail("the marker does not stand at the site's latitude");
            // A point on the globe five degrees further east, at longitude 38, must appear on the
            // screen with a larger X than the marker.
            var east =
                parent.World.Point(PlanetVC.GetPolarPositionOnPlanet(SITE.Lat, SITE.Lon + 5, PlanetVC.GLOBE_RADIUS));
            if (camera.ToScreen(east) is not { } eastward || eastward.X <= spot.X)
                Fail("east is not to the right of the marker");
        }

        private IEnumerable<Wait> AwaitPhase(IntroPhase pPhase)
        {
            var watch = Stopwatch.StartNew();
            yield return Wait.Until(() => Intro.Phase == pPhase || watch.Elapsed.TotalSeconds > PATIENCE_SECONDS);
            if (Intro.Phase != pPhase)
                Fail($"the intro stayed in {Intro.Phase} instead of reaching {pPhase}");
        }

        /// <summary>
        /// Notes the finding and returns, so the caller must leave by itself if it cannot go on.
        /// The findings share one picture name.
        /// </summary>
        private void Fail(string pFinding)
        {
            pTests.mFindings.Add(pFinding);
            Save("failure");
        }

        private void Save(string pName)
        {
            using var shot =
                Display.Capture(SkiaSharp.SKRectI.Create((int)Device.ScreenSize.X, (int)Device.ScreenSize.Y));
            Pictures.Save(shot, Path.Join(pPictures, pName + ".png"));
        }

        /// <summary>
        /// Finds a live label by its exact shown text, apart from surrounding blanks, and clicks
        /// the middle of the first match. The layout is brought up to date first, because the click
        /// depends on the label's rectangle.
        /// </summary>
        private void Click(string pShown)
        {
            Gui.Layout();
            var label =
                App.Root.FindAll<Label>().FirstOrDefault(label => label.IsLive && label.ShownText.Trim() == pShown);
            if (label is null)
                Fail($"nothing shows \"{pShown}\"");
            else
                ClickAt(label.VisibleRect.Center);
        }

        /// <summary>Screen positions count from the lower left, the display's from the upper left.</summary>
        private void ClickAt(Vector2 pScreenPosition) =>
            Display.Do("mousemove", (int)pScreenPosition.X, (int)(Device.ScreenSize.Y - pScreenPosition.Y), "click", 1);
    }

    private void Say(string pText) => pOutput.WriteLine(pText);
}
