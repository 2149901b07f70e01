namespace Quelbrand;

/// <summary>What toy projectiles and toy creatures share.</summary>
internal static class Toys
{
    /// <summary>Whether the current quest is done; none without one.</summary>
    public static bool? IsQuestDone =>
        GameStatus.instance.Exists() && GameStatus.instance.CurrentQuest is { } quest ? quest.questState == QuestState.Done : null;

    /// <summary>Scales a toy by a factor over some seconds, and raises it by some metres meanwhile.</summary>
    public static Steps Resize(Transform toy, float factor, float seconds, float rise = 0)
    {
        var (scale, height) = (toy.LocalScale, toy.Position.Y);
        for (var elapsed = 0f; ; elapsed += Clock.Delta)
        {
            var progress = elapsed < seconds ? elapsed / seconds : 1;
            toy.LocalScale = scale * Maths.Lerp(1, factor, progress);
            if (rise != 0)
                toy.Position = toy.Position with { Y = height + rise * progress };
            if (progress == 1)
                yield break;
            yield return Wait.Frame;
        }
    }
}
