using VlogClicker.Economy;

namespace VlogClicker.Scenes;

/// <summary>
/// The fifty shop entries: 0 to 24 earn per second, 25 to 49 raise the tap. Starting prices are the
/// base cost table that the prestige reset restores; the rest is tuned so that each entry pays for
/// itself a little more slowly than the one before.
/// </summary>
public static class ShopCatalog
{
    public static readonly float[] BaseCosts =
    [
        100f, 270f, 2000f, 7000f, 30000f, 125000f, 500000f, 1500000f, 4000000f, 7000000f,
        5e7f, 4.5e8f, 8e9f, 8e11f, 3e13f, 9e13f, 1.5e15f, 3e16f, 4e17f, 1.2e18f,
        3.5e19f, 8e19f, 4e20f, 1e21f, 1.8e22f,
        200f, 3200f, 65000f, 1500000f, 2.15e7f, 3e8f, 3.4e9f, 5.7e10f, 7.8e11f, 1.28e13f,
        1.11e14f, 1.9e15f, 2.035e16f, 4e17f, 5e18f, 6.5e19f, 7.5e20f, 8.5e21f, 1e23f, 2e24f,
        3e25f, 4e26f, 5e27f, 6e28f, 7e29f,
    ];

    /// <summary>Entry names, in list order; each is also the room decoration it brings.</summary>
    public static readonly string[] Names =
    [
        "Desk globe", "Like mug", "Smiley mug", "Bird statuette", "Golden play button", "Guitar", "Paper plane", "Heart photo",
        "Burger photo", "Funny glasses", "Headphones", "Little flower", "Drone", "Curtains", "Clipboard", "Magic hat", "Best-person photo",
        "Certificate", "Magazine", "Golden statuette", "Robot figure", "Vinyl record", "T-shirt", "Coffee", "Snacks",
        "Wi-Fi router", "Wall clock", "Business book", "Painting", "Camera", "Kitten", "Microphone", "Green screen", "Softbox",
        "Second monitor", "Puppy", "Graphics card", "Smartphone", "Smart speaker", "Cactus", "Fish bowl", "Sofa", "Audio system",
        "Bean bag", "Treadmill", "Parrot", "Rug", "TV", "Game console", "RC car",
    ];

    /// <summary>A fresh copy of the configured list, as each creation of the main scene receives it.</summary>
    public static List<Item> Create()
    {
        var list = new List<Item>(50);
        for (var i = 0; i < 50; i++)
        {
            var perSecond = i < 25;
            var k = perSecond ? i : i - 25;
            var cost = BaseCosts[i];
            var views = (int)MathF.Round(10f * MathF.Pow(1.5f, k) * (perSecond ? 1f : 1.3f));
            list.Add(new Item
            {
                name = Names[i],
                opis = Names[i],
                cost = cost,
                needCostMultiplier = true,
                costMultiplier = perSecond ? 1.15f : 1.22f,
                itsItemPerSec = perSecond,
                // Per second: one unit pays itself back in about 25 s at first, slower further down the list.
                bonusPerSec = perSecond ? RoundSignificant(cost / (2f * 25f * MathF.Pow(1.16f, k))) : 0f,
                // Per tap: one purchase adds roughly what a hundred taps of its price would buy, less later on.
                bonusIncrease = perSecond ? 0f : RoundSignificant(cost / (100f * MathF.Pow(1.14f, k))),
                channel_views = views,
                channel_likes = Math.Max(1, views / 5),
                channel_followers = Math.Max(1, views / 20),
                channel_comments = Math.Max(1, views / 40),
                channel_reposts = Math.Max(1, views / 80),
            });
        }
        return list;
    }

    private static float RoundSignificant(float v)
    {
        if (v <= 0) return 0;
        var digits = MathF.Floor(MathF.Log10(v)) - 1;
        var unit = MathF.Pow(10, digits);
        return MathF.Max(1, MathF.Round(v / unit) * unit);
    }
}
