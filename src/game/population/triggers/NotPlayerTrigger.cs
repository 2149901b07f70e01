namespace Quelbrand;

/// <summary>A volume that reacts to bodies on chosen layers, such as characters or cars.</summary>
public sealed class NotPlayerTrigger : Component, IChecked
{
    /// <summary>The layers it reacts to.</summary>
    public LayerSet layersToUseTrigger;

    /// <summary>A message for whatever enters; empty for none.</summary>
    public string messageToCollided = "";

    /// <summary>Is sent "Action" when something enters.</summary>
    public SceneObject? actionMessageObject;

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && layersToUseTrigger == LayerSet.None)
            check.Error("without layers it reacts to nothing", nameof(layersToUseTrigger));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!layersToUseTrigger.Contains(other.Owner.Layer))
            return;
        if (messageToCollided != "")
            other.Send(messageToCollided);
        if (actionMessageObject.Exists())
            actionMessageObject.Send("Action");
    }
}
