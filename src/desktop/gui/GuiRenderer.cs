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

    public void Draw(GuiDrawList list, int width, int height)
    {
        mesh.Build(list);
        if (mesh.Vertices.IsEmpty)
            return;

        Begin(width, height);
        var batches = mesh.Batches;
        for (var i = 0; i < batches.Length; i++)
        {
            var end = i + 1 < batches.Length ? batches[i + 1].First : mesh.Vertices.Length;
            Apply(batches[i], height);
            gl.DrawArrays(PrimitiveType.Triangles, batches[i].First, (uint)(end - batches[i].First));
        }

        gl.BindSampler(PictureUnit, 0);
        gl.BindSampler(MaskUnit, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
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

    private void Begin(int width, int height)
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
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StreamDraw);
        UploadLetters();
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
