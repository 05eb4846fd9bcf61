namespace Lib.Engine;

/// <summary>A flat, unlit picture in the world. It is seen only when looking along its z axis.</summary>
public class Decal(string pName, Texture? pTexture = null) : Model(pName, Mesh.Square,
    new SurfaceMaterial { Texture = pTexture, IsLit = false, Blend = Blend.Transparent });
