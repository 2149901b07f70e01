/*
 * Links a vertex and a fragment source into one program and looks up its uniforms once, so that
 * setting an input later costs only an array index. The constructor also ties uniform blocks and
 * samplers to fixed numbers, and throws if compiling or linking fails. The setters write to
 * whichever program is in use, so Use must come before them.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>One compiled variant of a shader. All the renderer's shaders take their inputs under the same few names.</summary>
internal sealed class ShaderVariant : IDisposable
{
    public const uint SceneBinding = 0;
    public const uint SkeletonBinding = 1;

    private readonly GL gl;
    private readonly uint handle;
    private readonly int[] locations;

    public ShaderVariant(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(handle)}");

        Use();
        // The values of ShaderInput index this array, so they must run from 0 without gaps. An
        // input that the program lacks gets -1, and OpenGL ignores writes to that.
        locations = [.. Enum.GetValues<ShaderInput>().Select(input => Locate(input))];
        BindBlock("Scene", SceneBinding);
        BindBlock("Skeleton", SkeletonBinding);
        foreach (var slot in Enum.GetValues<TextureSlot>())
            gl.Uniform1(Locate(slot), (int)slot);
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(ShaderInput input, Vector4 value) => gl.Uniform4(locations[(int)input], value.X, value.Y, value.Z, value.W);

    public void Set(ShaderInput input, int value) => gl.Uniform1(locations[(int)input], value);

    /// <summary>
    /// The rows go up untransposed and OpenGL reads them as columns, so the shader multiplies with
    /// the matrix on the left of the vector.
    /// </summary>
    public unsafe void Set(ShaderInput input, Matrix4x4 value) => gl.UniformMatrix4(locations[(int)input], 1, false, &value.M11);

    public void Dispose() => gl.DeleteProgram(handle);

    /// <summary>
    /// KeyShadowMap is looked up as keyShadowMap, so renaming an enum member breaks its link to the
    /// shaders.
    /// </summary>
    private int Locate(Enum name) => gl.GetUniformLocation(handle, JsonNamingPolicy.CamelCase.ConvertName(name.ToString()));

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // The program keeps an attached shader alive; this only lets it go together with the
        // program.
        gl.DeleteShader(shader);
    }

    private void BindBlock(string name, uint binding)
    {
        var block = gl.GetUniformBlockIndex(handle, name);
        if (block != uint.MaxValue)
            gl.UniformBlockBinding(handle, block, binding);
    }
}

/// <summary>The plain uniforms. Each shader says beside its declaration what it keeps in them.</summary>
internal enum ShaderInput
{
    Colour,
    Emission,
    Finish,
    Tiling,
    Sway,
    LampMask,
    Projector,
    Settings,
    Lens,
}
