/*
 * Checks rotations, interpolation, smoothing and curves in two ways: fixed examples with known
 * answers, and properties sampled over thousands of generated inputs. The sampled tests draw from
 * two shared generators that mix continuous values with exact special cases, so widening a
 * generator changes what several tests cover. Rotations are compared by what they do or within a
 * tolerance, because one rotation can be written with several sets of angles.
 */
using CsCheck;

namespace Vantrel.Tests;

public class MathsTests
{
    /// <summary>
    /// The whole quarter turns, from -360 to 360, hit exactly straight up and down, where yaw and
    /// roll merge; a random float would hardly land there.
    /// </summary>
    private static readonly Gen<float> AnyAngle = Gen.OneOf(Gen.Float[-720f, 720f], Gen.Int[-4, 4].Select(quarters => quarters * 90f));

    /// <summary>
    /// The integer triples give axes, diagonals, equal or opposite pairs and, once in 27, the zero
    /// vector.
    /// </summary>
    private static readonly Gen<Vector3> AnyDirection = Gen.OneOf(
        Gen.Select(Gen.Float[-9f, 9f], Gen.Float[-9f, 9f], Gen.Float[-9f, 9f], (x, y, z) => new Vector3(x, y, z)),
        Gen.Select(Gen.Int[-1, 1], Gen.Int[-1, 1], Gen.Int[-1, 1], (x, y, z) => new Vector3(x, y, z)));

    [Fact]
    public void Pitch_looks_down_yaw_turns_right_and_the_right_hand_factor_comes_first()
    {
        AssertNear(Vector3.Down, Quaternion.Euler(90f, 0f, 0f) * Vector3.Forward);
        AssertNear(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward);
        var composed = Quaternion.Euler(0f, 50f, 0f) * Quaternion.Euler(40f, 0f, 0f) * Quaternion.Euler(0f, 0f, 30f);
        AssertNear(new(40f, 50f, 30f), composed.Angles);
    }

    [Fact]
    public void Angles_turn_as_the_runtime_turns_them() => Gen.Select(AnyAngle, AnyAngle, AnyAngle).Sample((pitch, yaw, roll) =>
    {
        var expected = Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);
        var made = Quaternion.Euler(pitch, yaw, roll);
        return Vector4.Distance(new(made.X, made.Y, made.Z, made.W), new(expected.X, expected.Y, expected.Z, expected.W)) < 1e-5f;
    }, iter: 5000);

    [Fact]
    public void Angles_round_trip_straight_up_and_down_too() => Gen.Select(AnyAngle, AnyAngle, AnyAngle).Sample((pitch, yaw, roll) =>
    {
        var rotation = Quaternion.Euler(pitch, yaw, roll);
        var angles = rotation.Angles;
        // Clamping must change nothing, so the angles lie within 0 to 360: a pitch of -90 may
        // return as 270. Hence rotations are compared, not angles.
        return Vector3.Clamp(angles, Vector3.Zero, new(360f)) == angles && Maths.Angle(rotation, Quaternion.Euler(angles)) < 0.1f;
    }, iter: 5000);

    [Fact]
    public void Turning_to_a_direction_arrives_there_and_never_gives_NaN() => Gen.Select(AnyDirection, AnyDirection).Sample((from, to) =>
    {
        var (look, turn) = (Quaternion.Look(to, from), Quaternion.FromTo(from, to));
        Assert.True(look.Finite && turn.Finite && Maths.Slerp(from, to, 0.5f).Finite && float.IsFinite(Maths.Angle(from, to)));
        // Shorter vectors hardly have a direction, so they need only give finite results.
        if (from.Length() > 0.01f && to.Length() > 0.01f)
            Assert.True(Maths.Angle(look * Vector3.Forward, to) < 0.5f && Maths.Angle(turn * from, to) < 0.5f);
    }, iter: 5000);

    [Fact]
    public void Degenerate_input_has_a_plain_answer()
    {
        var velocity = 3f;
        Assert.Equal(1f, Maths.Smooth(1f, 5f, ref velocity, 0f, 0f));
        Assert.Equal(0f, Maths.InverseLerp(2f, 2f, 7f));
        Assert.Equal(0.25f, Maths.InverseLerp(4f, 0f, 3f));
        // The short way from 350 to 10 is +20, so halfway is 360, which is not wrapped to 0.
        Assert.Equal(360f, Maths.LerpAngle(350f, 10f, 0.5f));
        // Halves go to the even neighbour.
        Assert.Equal((2, 4), (Maths.RoundToInt(2.5f), Maths.RoundToInt(3.5f)));
        Assert.Equal(Vector3.Up, default(Quaternion) * Vector3.Up);
        Assert.Equal(0f, Maths.Slerp(Vector3.Forward, Vector3.Back, 0.5f).Y);
    }

    [Fact]
    public void Smoothing_decays_by_the_cubic_approximation_of_its_exponential()
    {
        var velocity = 0f;
        // With smoothing time 2 and step 0.5, the decay is 1 / (1 + 0.5 + 0.12 + 0.029375) =
        // 0.60629 and the value 1 - 1.5 * 0.60629 = 0.09056. The true exponential gives 0.09020,
        // outside the tolerance.
        Assert.Equal(0.09056f, Maths.Smooth(0f, 1f, ref velocity, 2f, 0.5f), 0.00001f);
        Assert.Equal(0.30315f, velocity, 0.00001f);
    }

    [Fact]
    public void Smoothing_arrives_without_passing_its_target()
    {
        // The start velocity rushes at the target, so an unguarded step would overshoot.
        var (value, velocity) = (10f, -500f);
        for (var i = 0; i < 100; i++)
            Assert.InRange(value = Maths.Smooth(value, 2f, ref velocity, 0.3f, 0.05f), 2f, 10f);
        Assert.Equal(2f, value, 0.001f);
    }

    [Theory]
    [InlineData(-5f, 10f)]
    [InlineData(1.5f, 15f)]
    [InlineData(9f, 0f)]
    public void A_curve_blends_between_keys_and_holds_its_ends(float time, float expected) =>
        Assert.Equal(expected, new Curve((1f, 10f), (2f, 20f), (3f, 0f)).At(time));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
