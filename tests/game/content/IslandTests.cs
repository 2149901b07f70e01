namespace Vantrel.Tests;

public sealed class IslandTests
{
    /// <summary>Metres from a gate's middle to the inner face of each post, and a margin for lines that graze a post.</summary>
    private const float GatewayHalf = 2f, Grazing = 0.35f;

    /// <summary>
    /// Eye-high lines from outside a palisade to inside it, every 2 cm along it and at slants of up to 20 degrees, all meet something
    /// unless they go through the gateway: attackers outside once saw the player through a gap beside a gate post, and stood there.
    /// The village's north gate, and the stockade's.
    /// </summary>
    [Theory]
    [InlineData(4f, -21f, 0f, 1f)]
    [InlineData(-58f, -44f, -1f, 0f)]
    public void Nobody_sees_through_a_palisade_beside_its_gate(float x, float z, float outwardX, float outwardZ)
    {
        using var world = new TestWorld(
            ("scenes/Island.yaml", "include: [kits/quest/village, kits/quest/outposts]\nobjects: { Ground: { extends: terrain/tern-island } }"));
        world.LoadScene("Island");
        world.Step();
        var (gate, outward) = (new Vector3(x, 0, z), new Vector3(outwardX, 0, outwardZ));
        var along = Vector3.Cross(Vector3.UnitY, outward);
        List<string> gaps = [];
        for (var offset = -8f; offset <= 8f; offset += 0.02f)
        {
            for (var slant = -1.4f; slant <= 1.4f; slant += 0.35f)
            {
                var crossing = offset + slant / 2;
                if (MathF.Abs(crossing) < GatewayHalf + Grazing)
                    continue;
                var (from, to) = (Eye(gate + along * offset + outward * 2), Eye(gate + along * (offset + slant) - outward * 2));
                if (!Casts.Line(from, to, out _))
                    gaps.Add($"{crossing:0.00} m from the middle, slanting {slant}");
            }
        }

        Assert.True(gaps.Count == 0, string.Join('\n', gaps.Take(10)));
    }

    private static Vector3 Eye(Vector3 place) => place with { Y = Landscape.Active!.HeightAt(place.X, place.Z)!.Value + 1.6f };
}
