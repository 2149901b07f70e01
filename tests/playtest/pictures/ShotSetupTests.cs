/*
 * Checks that launching a shot of a missing scene, template or model throws a ContentException
 * that names what is missing.
 */
using Vantrel.Playtest;

namespace Vantrel.Tests;

public sealed class ShotSetupTests
{
    /// <summary>
    /// The second case has a good scene and a good first addition, so the additions must be looked
    /// up one by one to find the missing name.
    /// </summary>
    public static TheoryData<Shot, string> Absentees => new()
    {
        { new Shot { Scene = "Nope" }, "There is no scene \"Nope\"." },
        { new Shot { Scene = "Level01", Additions = ["House", "Nope"] }, "There is no scene \"Nope\"." },
        { new Shot { Scene = "Errand" }, "There is no scene \"Errand\"." }, // the proving ground's alone
        { new Shot { Template = "props/nope" }, "There is no template \"props/nope\"." },
        { new Shot { Model = "models/nope.glb" }, "There is no model \"models/nope.glb\"." },
    };

    [Theory]
    [MemberData(nameof(Absentees))]
    public void A_shot_of_what_is_not_there_is_refused_before_anything_is_shown(Shot shot, string error) =>
        Assert.Equal(error, Assert.Throws<ContentException>(() => ShotSetup.Launch(shot)).Message);
}
