namespace Tarq.Client;

/// <summary>The part of the screen that the scene centres on.</summary>
public enum RenderAnchor
{
    Undefined,
    Center,
    RightHalf,
    BottomHalf,
}
