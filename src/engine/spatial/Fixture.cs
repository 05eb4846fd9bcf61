namespace Lib.Engine;

/// <summary>
/// One of the few objects that set a scene: a camera, the sun, the sky. The stage lists them while they are live.
/// </summary>
public abstract class Fixture(string pName) : Spatial(pName);
