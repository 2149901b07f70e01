using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>Draws the GUI's draw list over whatever is in the bound framebuffer.</summary>
internal sealed unsafe class GuiRenderer : IDisposable
{
    private const uint PictureUnit = 0;
    private const uint LettersUnit = 1;
    private const uint MaskUnit = 2;

    private readonly GL gl;
    private readonly Func<Picture, uint> textureOf;
    private readonly GlyphSheet sheet = new();
    private readonly GuiMesh mesh;
    private readonly uint program;
    private readonly uint vertexArray;
    private readonly uint buffer;
    private readonly uint letters;
    private readonly uint clamped;
    private readonly int screenSize;
    private readonly int maskBox;
    private readonly HashSet<(PictureKind Picture, PictureKind Mask)> expected = [];

    /// <param name="gl">The context to draw in.</param>
    /// <param name="textureOf">The texture that holds a picture, top row first and with all its mip levels.</param>
    public GuiRenderer(GL gl, Func<Picture, uint> textureOf)
    {
        this.gl = gl;
        this.textureOf = textureOf;
        mesh = new GuiMesh(sheet);
        program = LinkProgram();
        (screenSize, maskBox) = (gl.GetUniformLocation(program, "screenSize"), gl.GetUniformLocation(program, "maskBox"));
        vertexArray = gl.GenVertexArray();
        buffer = gl.GenBuffer();
        letters = gl.GenTexture();
        clamped = gl.GenSampler();
        DescribeVertices();

        gl.BindTexture(TextureTarget.Texture2D, letters);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, GlyphSheet.Side, GlyphSheet.Side, 0,
            PixelFormat.Red, PixelType.UnsignedByte, null);

        // The scene repeats its pictures; here the far edge must not bleed into the near one.
        gl.SamplerParameter(clamped, SamplerParameterI.MinFilter, (int)TextureMinFilter.LinearMipmapLinear);
        gl.SamplerParameter(clamped, SamplerParameterI.WrapS, (int)TextureWrapMode.ClampToEdge);
        gl.SamplerParameter(clamped, SamplerParameterI.WrapT, (int)TextureWrapMode.ClampToEdge);
    }

    /// <summary>The draw calls of the last frame.</summary>
    public int DrawCalls => mesh.Batches.Length;

    /// <summary>Takes note of pictures that the GUI may come to sample together, to be drawn with before the next frame.</summary>
    public void Expect(PictureKind picture, PictureKind mask) => expected.Add((picture, mask));

    public void Draw(GuiDrawList list, int width, int height)
    {
        mesh.Build(list);
        if (expected.Count > 0)
            Rehearse(width, height);
        if (mesh.Vertices.IsEmpty)
            return;

        Begin(width, height, mesh.Vertices);
        var batches = mesh.Batches;
        for (var i = 0; i < batches.Length; i++)
        {
            var end = i + 1 < batches.Length ? batches[i + 1].First : mesh.Vertices.Length;
            Apply(batches[i], height);
            gl.DrawArrays(PrimitiveType.Triangles, batches[i].First, (uint)(end - batches[i].First));
        }

        End();
    }

    public void Dispose()
    {
        gl.DeleteProgram(program);
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(buffer);
        gl.DeleteTexture(letters);
        gl.DeleteSampler(clamped);
        sheet.Dispose();
    }

    /// <summary>
    /// Draws a triangle of no size with each pair of kinds of picture that is expected: the software renderer compiles the shader
    /// anew for each kind of picture that it samples, by its format, whether each side is a power of two and whether it has
    /// smaller copies.
    /// </summary>
    private void Rehearse(int width, int height)
    {
        Begin(width, height, stackalloc GuiVertex[3]);
        gl.Scissor(0, 0, 0, 0);
        var made = new Dictionary<PictureKind, uint> { [PictureKind.Letters] = letters };
        foreach (var (picture, mask) in expected)
        {
            Bind(MaskUnit, TextureOf(mask, made));
            Bind(PictureUnit, TextureOf(picture, made));
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }

        End();
        made.Remove(PictureKind.Letters);
        foreach (var texture in made.Values)
            gl.DeleteTexture(texture);
        expected.Clear();
    }

    /// <summary>A small picture of a kind, made when first asked for.</summary>
    private uint TextureOf(PictureKind kind, Dictionary<PictureKind, uint> made)
    {
        if (made.TryGetValue(kind, out var texture))
            return texture;

        var (width, height) = (kind.IsWidthPowerOfTwo ? 2u : 3u, kind.IsHeightPowerOfTwo ? 2u : 3u);
        made[kind] = texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        if (kind.HasSmallerCopies)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        else
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);

        return texture;
    }

    private void Begin(int width, int height, ReadOnlySpan<GuiVertex> vertices)
    {
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(program);
        gl.Uniform2(screenSize, (float)width, height);
        gl.BindSampler(PictureUnit, clamped);
        gl.BindSampler(MaskUnit, clamped);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        UploadLetters();
    }

    private void End()
    {
        gl.BindSampler(PictureUnit, 0);
        gl.BindSampler(MaskUnit, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
    }

    private void UploadLetters()
    {
        var changed = sheet.TakeChanges(out var firstRow);
        if (!changed.IsEmpty)
        {
            var rows = (uint)(changed.Length / GlyphSheet.Side);
            Bind(PictureUnit, letters);
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, firstRow, GlyphSheet.Side, rows,
                PixelFormat.Red, PixelType.UnsignedByte, changed);
        }

        Bind(LettersUnit, letters);
    }

    private void Apply(in GuiBatch batch, int height)
    {
        var (clip, mask) = (batch.Pen.Clip, batch.Pen.MaskBox);
        var (start, end) = (Vector2.Round(clip.Position), Vector2.Round(clip.Position + clip.Size));
        gl.Scissor((int)start.X, height - (int)end.Y, (uint)(end.X - start.X), (uint)(end.Y - start.Y));
        gl.Uniform4(maskBox, mask.X, mask.Y, mask.Width, mask.Height);
        Bind(MaskUnit, batch.Pen.Mask.Exists() ? textureOf(batch.Pen.Mask) : letters);
        Bind(PictureUnit, batch.Picture.Exists() ? textureOf(batch.Picture) : letters);
    }

    private void Bind(uint unit, uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void DescribeVertices()
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        ReadOnlySpan<int> sizes = [2, 2, 4, 1];
        for (int index = 0, offset = 0; index < sizes.Length; offset += sizes[index++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)index);
            gl.VertexAttribPointer((uint)index, sizes[index], VertexAttribPointerType.Float, false, (uint)sizeof(GuiVertex), (void*)offset);
        }
    }

    private uint LinkProgram()
    {
        var linked = gl.CreateProgram();
        foreach (var (type, name) in new[] { (ShaderType.VertexShader, "gui.vert"), (ShaderType.FragmentShader, "gui.frag") })
        {
            using var source = new StreamReader(typeof(GuiRenderer).Assembly.GetManifestResourceStream($"shaders/{name}")!);
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source.ReadToEnd());
            gl.CompileShader(shader);
            gl.AttachShader(linked, shader);
            gl.DeleteShader(shader);
        }

        gl.LinkProgram(linked);
        if (gl.GetProgram(linked, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The GUI's shader does not link: {gl.GetProgramInfoLog(linked)}");

        gl.UseProgram(linked);
        gl.Uniform1(gl.GetUniformLocation(linked, "letters"), (int)LettersUnit);
        gl.Uniform1(gl.GetUniformLocation(linked, "mask"), (int)MaskUnit);
        return linked;
    }
}

/// <summary>
/// Of a picture, what the software renderer compiles the GUI's shader for: the sheet of letters, or a colour picture by whether each
/// side is a power of two and whether it has smaller copies, which a picture that a camera draws into has not.
/// </summary>
internal readonly record struct PictureKind(bool IsWidthPowerOfTwo, bool IsHeightPowerOfTwo, bool HasSmallerCopies, bool IsLetters = false)
{
    public static readonly PictureKind Letters = new(true, true, false, IsLetters: true);

    /// <summary>A picture as it is read from a file or made in play.</summary>
    public static PictureKind Of(Picture picture) => new(BitOperations.IsPow2(picture.Width), BitOperations.IsPow2(picture.Height),
        picture.Width > 1 || picture.Height > 1);

    /// <summary>A picture that a camera draws into, of a side.</summary>
    public static PictureKind Film(int side) => new(BitOperations.IsPow2(side), BitOperations.IsPow2(side), false);
}
