namespace Vantrel.Art;

/// <summary>A group of assets made together. Every implementation is found and run by itself, side by side with the others.</summary>
internal interface IAssetSet
{
    void Make(Output output);
}
