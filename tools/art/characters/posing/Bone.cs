namespace Vantrel.Art;

/// <summary>The bones that skeletons are made of, parents first. A four-legged body walks on its arms.</summary>
internal enum Bone
{
    Root,
    Hips,

    /// <summary>Swings the legs without turning the spine, so that an upper-body clip aims the same way over every gait.</summary>
    Pelvis,
    Spine,
    Chest,
    Neck,
    Head,
    LeftUpperArm,
    LeftForearm,
    LeftHand,
    RightUpperArm,
    RightForearm,
    RightHand,
    LeftThigh,
    LeftShin,
    LeftFoot,
    RightThigh,
    RightShin,
    RightFoot,
    Jaw,
    Tail,
    TailTip,
}
