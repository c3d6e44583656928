namespace DataSystem;

/// <summary>The shelf of the shop on which a ball model lies, which sets its price.</summary>
public enum KlakkaRarity
{
    Normal,
    Rare,
    Elite,
}
