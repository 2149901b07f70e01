namespace Vantrel.Platform;

/// <summary>An immutable value with a spelling of its own in level data.</summary>
internal interface IDataValue<TSelf> where TSelf : IDataValue<TSelf>
{
    /// <summary>Throws what <see cref="DataNode.Expected"/> gives when the node is not one.</summary>
    static abstract TSelf Read(DataNode node);
}
