namespace Quelbrand;

/// <summary>What opens a key door.</summary>
public enum KeyType
{
    FirstKey,
    SecondKey,
    ThirdKey,
    AnotherInventory,
}
