namespace Tarq.Desktop;

/// <summary>Something that is drawn into the window after every frame, over the layers before it.</summary>
internal interface IScreenLayer : IDisposable
{
    /// <summary>Draws into the window's frame buffer, whose size is given in pixels.</summary>
    void Draw(int pWidth, int pHeight);
}
