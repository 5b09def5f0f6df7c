/*
 * Holds one shop entry as plain mutable fields, with Copy giving a second entry that can be
 * changed on its own.
 */
namespace VlogClicker.Economy;

/// <summary>One shop entry, configured with the main scene; fields in declaration order.</summary>
public sealed class Item
{
    public string name = "";
    public string opis = "";
    public float cost;
    public float bonusIncrease;
    public float bonusPlus;
    public int levelOfItem;
    public bool needCostMultiplier;
    public float costMultiplier = 1f;
    public bool itsItemPerSec;
    public float bonusPerSec;
    public int bonusCounter;
    public bool itsBonus;
    public float itemMultiplier = 1f;
    public int itemIndex;
    public float timeOfBonus;
    public int channel_views;
    public int channel_likes;
    public int channel_followers;
    public int channel_comments;
    public int channel_reposts;

    /// <summary>
    /// A shallow copy is enough while the fields are numbers, flags and immutable strings; an array
    /// or object field would be shared.
    /// </summary>
    public Item Copy() => (Item)MemberwiseClone();
}
