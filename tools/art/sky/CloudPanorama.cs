namespace Vantrel.Art;

/// <summary>Fair-weather clouds all round the sky, from the horizon to 60 degrees up: heaps of round puffs on flat bases.</summary>
internal sealed class CloudPanorama
{
    public const int Width = 3072;
    public const int Height = 512;

    private static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.35f, 0.85f, 0.4f));

    /// <summary>From the horizon up: how many clouds, the range of their bases' heights, and their width, in pixels.</summary>
    private static readonly (int Count, float Low, float High, float Width)[] Tiers =
        [(16, 12, 34, 130), (9, 40, 95, 200), (6, 110, 190, 260), (3, 220, 300, 330)];

    private readonly float[] cover = new float[Width * Height];
    private readonly float[] brightness = new float[Width * Height];
    private readonly Random random;

    public CloudPanorama(int seed)
    {
        random = new Random(seed);
        foreach (var (count, low, high, width) in Tiers)
        {
            for (var i = 0; i < count; i++)
                AddCloud(new Vector2((i + Between(0, 0.85f)) / count * Width, Between(low, high)), width * Between(0.5f, 1.3f));
        }
    }

    /// <summary>White where lit and black in the shade; rows count from the top.</summary>
    public Vector4 ColourAt(int x, int y)
    {
        var at = (Height - 1 - y) * Width + x;
        return new Vector4(new Vector3(brightness[at]), cover[at]);
    }

    private static float Ease(float share) => Math.Clamp(share, 0, 1) is var t ? t * t * (3 - 2 * t) : 0;

    private float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

    private void AddCloud(Vector2 foot, float width)
    {
        var (tall, peak) = (width * Between(0.17f, 0.3f), Between(-0.4f, 0.4f));
        var puffs = new List<(Vector2 Centre, float Radius)>();
        for (var i = 0; i < 90; i++)
        {
            var along = Between(-0.55f, 0.55f) + Between(-0.45f, 0.45f);
            var room = tall * (0.22f + MathF.Exp(-MathF.Pow((along - peak) * 2.1f, 2))) * (1.1f - along * along * 0.6f);
            var radius = room * Between(0.12f, 0.3f) + width * 0.016f;
            puffs.Add((foot + new Vector2(along * width / 2, (room - radius) * Between(0, 1.1f)), radius));
        }
        foreach (var (centre, radius) in puffs.OrderByDescending(puff => puff.Centre.Y + puff.Radius))
            AddPuff(centre, radius, foot.Y, tall);
    }

    private void AddPuff(Vector2 centre, float radius, float foot, float tall)
    {
        // The panorama is squeezed sideways towards the top of the sky, and clouds look better a little wider than tall.
        var stretch = 1.35f / MathF.Cos(centre.Y / Height * MathF.PI / 3);
        for (var y = Math.Max((int)(centre.Y - radius), 0); y <= Math.Min(centre.Y + radius, Height - 1); y++)
        {
            for (var x = (int)(centre.X - radius * stretch); x <= centre.X + radius * stretch; x++)
            {
                var offset = new Vector2((x - centre.X) / stretch, y - centre.Y) / radius;
                var alpha = Ease((1 - offset.Length()) * radius / 1.8f) * Ease((y - foot + tall * 0.06f) / 2.5f);
                var normal = new Vector3(offset, MathF.Sqrt(Math.Max(1 - offset.LengthSquared(), 0)));
                var light = Ease((y - foot) / tall * 1.25f + Vector3.Dot(normal, TowardsLight) * 0.42f - 0.05f);
                var at = y * Width + (x + Width) % Width;
                cover[at] += (1 - cover[at]) * alpha;
                brightness[at] = float.Lerp(brightness[at], light, alpha / Math.Max(cover[at], 1e-4f));
            }
        }
    }
}
