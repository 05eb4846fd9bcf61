/*
 * Builds an OpenGL program from one embedded shader text that serves both stages, and sets its
 * uniforms by name. The constructor reads, compiles and links, and throws with the driver's log if
 * a step fails, so a constructed instance is ready for use. Use must come before Set, because
 * OpenGL writes a uniform into the program currently in use, not into the one whose location was
 * looked up.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>
/// One of the shader files, compiled with a set of switches. A value that it does not use is ignored.
/// </summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL mGl;
    private readonly uint mHandle;
    private readonly Dictionary<string, int> mLocations = [];

    public ShaderProgram(GL pGl, string pName, params IEnumerable<string> pSwitches)
    {
        (mGl, mHandle) = (pGl, pGl.CreateProgram());
        // The switches come first so that the common text can test them too. A switch "A" becomes
        // the line "#define A".
        var source = string.Concat(pSwitches.Select(each => $"#define {each}\n")) + Read("common") + Read(pName);
        // Only this stage sees VERTEX, which is how one text can hold both stages.
        Compile(ShaderType.VertexShader, "#define VERTEX\n" + source);
        Compile(ShaderType.FragmentShader, source);
        mGl.LinkProgram(mHandle);
        if (mGl.GetProgram(mHandle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(
                $"The shader '{pName}' does not link: {mGl.GetProgramInfoLog(mHandle)}");
    }

    public void Use() => mGl.UseProgram(mHandle);

    public void Use(View pView)
    {
        Use();
        Set("uViewProjection", pView.ViewProjection);
        Set("uCameraAxes", pView.Axes);
        Set("uToSun", pView.ToSun.ToFloats());
    }

    public void Set(string pName, int pValue) => mGl.Uniform1(Locate(pName), pValue);

    public void Set(string pName, double pValue) => mGl.Uniform1(Locate(pName), (float)pValue);

    public void Set(string pName, Vector2 pValue) => mGl.Uniform2(Locate(pName), pValue);

    public void Set(string pName, Vector3 pValue) => mGl.Uniform3(Locate(pName), pValue);

    public void Set(string pName, Vector4 pValue) => mGl.Uniform4(Locate(pName), pValue);

    /// <summary>Sets red, green and blue.</summary>
    public void Set(string pName, Color pValue) => mGl.Uniform3(Locate(pName), pValue.R, pValue.G, pValue.B);

    /// <summary>
    /// Passes the address of the first of sixteen adjacent floats. Untransposed, the rows of
    /// Matrix4x4 arrive as the shader's columns, so a matrix made for row vectors is multiplied
    /// from the left of a column vector there.
    /// </summary>
    public unsafe void Set(string pName, Matrix4x4 pValue) => mGl.UniformMatrix4(Locate(pName), 1, false, &pValue.M11);

    public void Dispose() => mGl.DeleteProgram(mHandle);

    private static string Read(string pName)
    {
        var file = typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{pName}.glsl");
        using var reader = new StreamReader(file ?? throw new FileNotFoundException($"There is no shader '{pName}'."));
        return reader.ReadToEnd();
    }

    private void Compile(ShaderType pStage, string pSource)
    {
        var shader = mGl.CreateShader(pStage);
        // GLSL wants the version before everything else, so it is put ahead of the switches here.
        mGl.ShaderSource(shader, "#version 330 core\n" + pSource);
        mGl.CompileShader(shader);
        if (mGl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {mGl.GetShaderInfoLog(shader)}");

        mGl.AttachShader(mHandle, shader);
        // The shader is only marked for deletion while attached; it goes when the program is
        // deleted.
        mGl.DeleteShader(shader);
    }

    private int Locate(string pName)
    {
        // An unknown name gives -1, which is cached as well; OpenGL silently ignores a uniform set
        // at -1.
        if (!mLocations.TryGetValue(pName, out var location))
            mLocations[pName] = location = mGl.GetUniformLocation(mHandle, pName);
        return location;
    }
}
