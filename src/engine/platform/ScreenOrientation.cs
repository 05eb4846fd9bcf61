/*
 * Names the screen's orientations; a value never set reads as Unknown.
 */
namespace Lib.Engine;

public enum ScreenOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
