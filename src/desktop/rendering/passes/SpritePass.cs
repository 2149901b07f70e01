/*
 * Each frame, Draw picks the visible visuals, sorts them, builds their triangles on the processor
 * and sends them to the graphics card in one upload. FindSeen fills and sorts the list of visuals,
 * then Add appends the corners of each and notes the material they need. Neighbours in that order
 * with the same material share one run, and so one draw call. The lists are fields that each Draw
 * clears and refills, so calls must not overlap. An OpenGL context must be current from
 * construction to disposal.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>Draws particles and lines as strips and squares turned to the camera, from the farthest to the nearest.</summary>
internal sealed unsafe class SpritePass : IDisposable
{
    /// <summary>Pulls particles a little towards the eye.</summary>
    public const float DepthBias = -1;

    private readonly Gpu gpu;
    private readonly Lighting lighting;
    private readonly MaterialBinder materials;
    private readonly uint array;
    private readonly uint buffer;
    private readonly List<Visual> seen = [];
    /// <summary>
    /// Sort keys for the visuals in seen, matched by index, so the two lists must grow together.
    /// </summary>
    private readonly List<float> nearness = [];
    private readonly List<Corner> corners = [];
    /// <summary>
    /// End is the index just past a run's last corner, and a run starts where the one before it
    /// ends. Lamps is a set of bits.
    /// </summary>
    private readonly List<(Material Material, int End, int Lamps)> runs = [];

    public SpritePass(Gpu gpu, Lighting lighting)
    {
        this.gpu = gpu;
        this.lighting = lighting;
        materials = new MaterialBinder(gpu, lighting);
        var gl = gpu.Gl;
        (array, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // Each entry is a shader location, a number of floats and a byte offset, and must follow
        // the field order of Corner: colour fills bytes 0 to 15, position 16 to 27 and texture
        // coordinates 28 to 35. Reordering Corner alone would feed the shader wrong values.
        foreach (var (location, size, offset) in (ReadOnlySpan<(uint, int, int)>)[(3, 4, 0), (0, 3, 16), (2, 2, 28)])
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, (uint)sizeof(Corner), (void*)offset);
        }
    }

    public void Draw(in View view, List<Visual> visuals)
    {
        FindSeen(view, visuals);
        corners.Clear();
        runs.Clear();
        foreach (var visual in seen)
            Add(visual, view);

        Upload(CollectionsMarshal.AsSpan(corners));
        // Lines get this bias as well as particles; it is set back to 0 below so that it does not
        // leak into later drawing.
        gpu.SetDepthBias(DepthBias);
        var start = 0;
        foreach (var (material, end, lamps) in runs)
        {
            materials.Bind(material, ShaderFeatures.Sprite, lamps);
            // Runs that end at 12 and 30 draw 12 corners from 0, then 18 from 12, which count as 4
            // and 6 triangles.
            gpu.Gl.DrawArrays(PrimitiveType.Triangles, start, (uint)(end - start));
            gpu.Count((end - start) / 3);
            start = end;
        }

        gpu.SetDepthBias(0);
    }

    /// <summary>Runs the shader in use on a triangle of no size.</summary>
    public void DrawNothing()
    {
        // The three corners coincide, so no pixel is covered, yet the draw reads the same vertex
        // layout as real sprites.
        Upload([default, default, default]);
        gpu.Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        gpu.Gl.DeleteVertexArray(array);
        gpu.Gl.DeleteBuffer(buffer);
    }

    /// <summary>The direction across something that runs along a line, as the camera sees it.</summary>
    private static Vector3 Across(Vector3 along, Vector3 place, in View view) =>
        Vector3.Cross(along, view.Camera.orthographic ? view.Forward : place - view.Eye).Normalized;

    private void Upload(ReadOnlySpan<Corner> triangles)
    {
        gpu.Gl.BindVertexArray(array);
        gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gpu.Gl.BufferData(BufferTargetARB.ArrayBuffer, triangles, BufferUsageARB.StreamDraw);
    }

    private void FindSeen(in View view, List<Visual> visuals)
    {
        seen.Clear();
        nearness.Clear();
        foreach (var visual in visuals)
        {
            var bounds = visual.Bounds;
            // The test for a material here is what lets the later steps use MaterialOfPart(0)
            // without a check for null.
            if (view.Shows(visual.Owner.Layer) && view.Frustum.Touches(bounds) && visual.MaterialOfPart(0) is not null)
            {
                // Emitters of one effect stand together, and keep their order rather than flicker.
                seen.Add(visual);
                // Distance is negated so that an ascending sort puts the farthest first. Additive
                // visuals count as half a metre nearer: one at 10.3 gets -9.8 and is drawn after a
                // blended one at 10, which gets -10.
                nearness.Add(-Vector3.Distance(view.Eye, visual.Transform.Position)
                    + (visual.MaterialOfPart(0)!.blend == MaterialBlend.Additive ? 0.5f : 0));
            }
        }

        // Sorts the keys and moves the visuals along with them.
        CollectionsMarshal.AsSpan(nearness).Sort(CollectionsMarshal.AsSpan(seen));
    }

    private void Add(Visual visual, in View view)
    {
        if (visual is ParticleEmitter emitter)
        {
            AddParticles(emitter, view);
        }
        else
        {
            AddLine((LineVisual)visual, view);
        }

        var (material, lamps) = (visual.MaterialOfPart(0)!, lighting.LampsReaching(visual.Bounds));
        // Only the last run may grow, since joining an earlier one would break the order from far
        // to near. A joined run is lit by the lamps that reach any of its visuals.
        if (runs.Count > 0 && ReferenceEquals(runs[^1].Material, material))
        {
            runs[^1] = (material, corners.Count, lamps | runs[^1].Lamps);
        }
        else
        {
            runs.Add((material, corners.Count, lamps));
        }
    }

    private void AddParticles(ParticleEmitter emitter, in View view)
    {
        // Local particles are stored in the emitter's space and follow it; the others are already
        // in the world's space.
        var toWorld = emitter.local ? emitter.Transform.Matrix : Matrix4x4.Identity;
        // Particles that face up lie flat in the world's XZ plane, whatever the camera does.
        var (across, upwards) = emitter.facing == ParticleFacing.Up
            ? (Vector3.UnitX, Vector3.UnitZ)
            : (Vector3.Transform(Vector3.UnitX, view.Rotation), Vector3.Transform(Vector3.UnitY, view.Rotation));
        foreach (ref readonly var particle in emitter.Particles)
        {
            var (place, half) = (Vector3.Transform(particle.Position, toWorld), emitter.SizeOf(particle) / 2);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
            var (right, up) = ((across * cos + upwards * sin) * half, (upwards * cos - across * sin) * half);
            if (emitter.facing == ParticleFacing.Velocity && particle.Velocity != Vector3.Zero)
            {
                // The quad is stretched along its travel: with size 0.2, speed 4 and stretch 0.1,
                // up is 0.1 + 0.2 long, so the quad is 0.6 long and 0.2 wide. A particle at rest
                // has no direction and keeps the turned axes above.
                var travel = Vector3.TransformNormal(particle.Velocity, toWorld);
                (right, up) = (Across(travel, place, view) * half, travel.Normalized * half + travel * emitter.stretch / 2);
            }

            var colour = emitter.ColourOf(particle).Rgba;
            AddQuad(
                new Corner(colour, place - right + up, Vector2.Zero), new Corner(colour, place + right + up, Vector2.UnitX),
                new Corner(colour, place + right - up, Vector2.One), new Corner(colour, place - right - up, Vector2.UnitY));
        }
    }

    private void AddLine(LineVisual line, in View view)
    {
        var last = line.points.Count - 1;
        var isPlain = !line.MaterialOfPart(0)!.picture.Exists();
        Corner left = default, right = default;
        // Fewer than two points draw nothing, which also keeps the share below from dividing by
        // zero.
        for (var i = 0; i <= last && last > 0; i++)
        {
            var (place, share) = (line.WorldPoint(i), (float)i / last);
            // Adding the unit directions of both neighbouring segments gives the bend's middle
            // direction, whatever their lengths. Clamping the index stands in for the missing
            // neighbour at either end.
            var along =
                (line.WorldPoint(Math.Min(i + 1, last)) - place).Normalized + (place - line.WorldPoint(Math.Max(i - 1, 0))).Normalized;
            var side = Across(along, place, view) * float.Lerp(line.startWidth, line.endWidth, share) / 2;
            var colour = Vector4.Lerp(line.startColour.Rgba, line.endColour.Rgba, share);

            // With no picture the line is a slice through the middle of the soft disc, the same all along.
            var u = isPlain ? 0.5f : share;
            var (nextLeft, nextRight) =
                (new Corner(colour, place - side, new Vector2(u, 0)), new Corner(colour, place + side, new Vector2(u, 1)));
            // Adjacent quads share their edge corners, so the strip has no gaps at bends; four
            // points give three quads.
            if (i > 0)
                AddQuad(left, nextLeft, nextRight, right);

            (left, right) = (nextLeft, nextRight);
        }
    }

    /// <summary>
    /// Corners must come in order around the edge, as the quad is split along the diagonal from a
    /// to c into two triangles, six corners in all.
    /// </summary>
    private void AddQuad(in Corner a, in Corner b, in Corner c, in Corner d) => corners.AddRange(a, b, c, a, c, d);

    private readonly record struct Corner(Vector4 Colour, Vector3 Position, Vector2 Uv);
}
