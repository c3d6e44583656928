namespace GameItemSystem;

/// <summary>The item ids that the code names. Every ball model's id is an item id too.</summary>
public static class GameItemIdDefine
{
    public const string coin = "coin";
    public const string gem = "gem";
    public const string energy = "energy";
    public const string remove_ads_forever = "remove_ads_forever";
}
