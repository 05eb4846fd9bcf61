namespace Tarq.Client;

/// <summary>Builds the game's scene: the 3D views, the pane's canvas, the front canvas and the client itself.</summary>
public static class ClientScene
{
    public static Client Create(Node pRoot)
    {
        // The readers of the definitions, the icons' source and the faces of the type take long to make; they are
        // made meanwhile beside the main thread, which reads the definitions themselves when the start comes to them.
        GameDefs.PrepareLoading();
        _ = Tarq.Art.IconSet.Prepare();
        _ = Fonts.Prepare(FontStyle.Normal, FontStyle.Bold);

        // Templates load their icons as they are built, so the icons must be findable before the first one is.
        ViewLib.InstallSprites();
        var space = SolarSystem.Create(pRoot);
        var uiCanvas = pRoot.Add(new Canvas("UI canvas"));
        var pane = uiCanvas.AddView(LocationPaneController.Create().Hidden());
        var frontCanvas = pRoot.Add(new Canvas("Front canvas"));
        frontCanvas.Attach<CanvasSafeArea>();
        var title = TitleScreen.Create(frontCanvas);
        var readouts = DebugReadouts.Create(frontCanvas);
        var catchUp = CatchUpNotice.Create(frontCanvas);
        var dialogBox = frontCanvas.AddView(DialogBox.Create());
        var fader = frontCanvas.AddView(FaderController.Create());
        pRoot.Add(new Node("View library")).Attach<ViewLib>();
        pRoot.Add(new Node("View library components")).Attach<ViewLibComponents>();
        Adverts.Stage = frontCanvas;

        return pRoot.Add(new Node("Client")).Attach(new Client
        {
            _Space = space,
            _UiCanvas = uiCanvas,
            _FrontCanvas = frontCanvas,
            _Title = title,
            _DebugReadouts = readouts,
            _CatchUpNotice = catchUp,
            DialogPane = dialogBox,
            _Fader = fader,
            LocationPane = pane,
        });
    }
}
