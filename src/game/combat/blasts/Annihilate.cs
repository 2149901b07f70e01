/*
 * Fades meshes away by swapping their materials for copies of replaceMat and lowering the progress
 * of those copies from 1 to 0. StartAnnihilate gathers the copies in one list through Replace and
 * StandInFor, then SetProgress moves them together, frame by frame. RestoreMaterials later puts
 * back the materials and shadows that the swap took away.
 */
namespace Quelbrand;

/// <summary>Dissolves a body or a thing.</summary>
public sealed class Annihilate : Component
{
    /// <summary>What is dissolved; by default the first mesh.</summary>
    public MeshesToAnnihilate[] meshesToAnnihilate = [];

    /// <summary>The dissolving material.</summary>
    public Material? replaceMat;

    /// <summary>Real seconds it takes.</summary>
    public float anihillationTime = 2;

    /// <summary>The stand-in materials of the dissolve under way.</summary>
    private readonly List<Material> fading = [];

    /// <summary>Real time at which the last dissolve began; negative before the first.</summary>
    private float startTime = -1;

    public Steps StartAnnihilate()
    {
        fading.Clear();
        foreach (var mesh in meshesToAnnihilate)
            Replace(mesh);

        startTime = Clock.UnscaledNow;
        while (Clock.UnscaledNow < startTime + anihillationTime)
        {
            // With a time of 2, half a second in gives 1 - 0.5 / 2 = 0.75. A time of zero skips
            // the loop, so nothing is divided by it.
            SetProgress(1 - (Clock.UnscaledNow - startTime) / anihillationTime);
            yield return Wait.Frame;
        }
        SetProgress(0);
    }

    public void RestoreMaterials()
    {
        // Without a dissolve there is nothing to undo, and the shadow setting must stay as it was.
        if (startTime < 0)
            return;
        foreach (var mesh in meshesToAnnihilate)
        {
            if (!mesh.renderer.Exists())
                continue;
            mesh.renderer.castsShadows = true;
            if (mesh.origMat.Length > 0)
                mesh.renderer.Materials = mesh.origMat;
        }
    }

    protected override void OnCreate()
    {
        if (meshesToAnnihilate.Length == 0)
            meshesToAnnihilate = [new() { renderer = GetBelow<MeshVisual>() }];
    }

    private void Replace(MeshesToAnnihilate mesh)
    {
        if (!mesh.renderer.Exists() || !mesh.renderer.Owner.ActiveInScene || !replaceMat.Exists())
            return;
        mesh.renderer.castsShadows = false;
        if (mesh.origMat.Length == 0)
            mesh.origMat = mesh.renderer.Materials;
        mesh.renderer.Materials = Array.ConvertAll(mesh.origMat, StandInFor);
    }

    private Material? StandInFor(Material? original)
    {
        if (!original.Exists())
            return null;
        var standIn = replaceMat!.Copy();
        (standIn.picture, standIn.colour) = (original.picture, original.colour);
        fading.Add(standIn);
        return standIn;
    }

    private void SetProgress(float progress)
    {
        foreach (var material in fading)
            material.progress = progress;
    }
}
