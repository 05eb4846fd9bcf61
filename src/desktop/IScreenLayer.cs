namespace Tarq.Desktop;

/// <summary>Something drawn into the window over the layers before it, whenever the window's picture changes.</summary>
internal interface IScreenLayer : IDisposable
{
    /// <summary>Brings the layer up to date after a frame, and says whether it would now look different.</summary>
    /// <param name="pIsRedrawn">The layer is to draw itself afresh whatever it shows, as after a change of
    /// size.</param>
    bool Prepare(int pWidth, int pHeight, bool pIsRedrawn);

    /// <summary>Draws into the window's frame buffer, whose size is given in pixels.</summary>
    void Draw(int pWidth, int pHeight);
}
