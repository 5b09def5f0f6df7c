using VlogClicker.Economy;

namespace VlogClicker.Scenes;

public enum Pays { PerSecond, PerTap }

/// <summary>
/// One shop entry as configured: its starting price and growth, what one purchase pays, the channel
/// statistics it brings, the decoration it puts into the room (on a shelf or not), and, for the
/// gate entries, the prestige level whose button it unlocks.
/// </summary>
public sealed record ShopEntry(int Index, string Name, float BaseCost, float Growth, Pays Pays, float Income,
    int Views, int Likes, int Followers, int Comments, int Reposts, string Decoration, string? Shelf, int? Gate = null)
{
    public string NameKey => "shop_name_" + Index;
    public string OpisKey => "shop_opis_" + Index;

    /// <summary>The entry as a fresh scene receives it: nothing bought, the starting price.</summary>
    public Item ToItem() => new()
    {
        name = Name,
        opis = Name,
        cost = BaseCost,
        needCostMultiplier = true,
        costMultiplier = Growth,
        itsItemPerSec = Pays == Pays.PerSecond,
        bonusPerSec = Pays == Pays.PerSecond ? Income : 0f,
        bonusIncrease = Pays == Pays.PerTap ? Income : 0f,
        channel_views = Views,
        channel_likes = Likes,
        channel_followers = Followers,
        channel_comments = Comments,
        channel_reposts = Reposts,
    };
}

/// <summary>
/// The fifty entries, in shop order: gear that earns every second, then upgrades that raise the
/// tap. Taken by price, each entry pays itself back about as slowly as the cheaper ones or a little
/// more (an upgrade counted at five taps a second), so a player who buys the best value climbs the
/// shop in price order and neither half goes unbought. The upgrades dearer than the last gear grow
/// by 1% a purchase: nothing else is priced between them, and a steeper growth would stall the last
/// level for hours. The starting prices are the ones the prestige reset restores; the pacing is
/// measured with tools/playtest.
/// </summary>
public static class ShopCatalog
{
    private const Pays PerSecond = Pays.PerSecond;
    private const Pays PerTap = Pays.PerTap;

    public static readonly IReadOnlyList<ShopEntry> Entries = TableRows.Numbered<ShopEntry>(nameof(ShopCatalog),
    [
        new(0, "Desk globe", 100f, 1.15f, PerSecond, 2f, 10, 2, 1, 1, 1, "globus", "polka_1"),
        new(1, "Like mug", 270f, 1.15f, PerSecond, 3.3f, 15, 3, 1, 1, 1, "kruzhka_s_lajkom", "polka_6"),
        new(2, "Smiley mug", 2000f, 1.15f, PerSecond, 8.8f, 22, 4, 1, 1, 1, "kruzhka_s_smajlik", "polka_6"),
        new(3, "Bird statuette", 7000f, 1.15f, PerSecond, 16f, 34, 6, 1, 1, 1, "statuetka_ptichki", "polka_4"),
        new(4, "Golden play button", 30000f, 1.15f, PerSecond, 33f, 51, 10, 2, 1, 1, "zolotaya_knopka", "polka_1"),
        new(5, "Guitar", 125000f, 1.15f, PerSecond, 130f, 76, 15, 3, 1, 1, "gitara", null),
        new(6, "Paper plane", 500000f, 1.15f, PerSecond, 510f, 114, 22, 5, 2, 1, "bumazhnyj_samoletik", "polka_2"),
        new(7, "Heart photo", 1500000f, 1.15f, PerSecond, 1500f, 171, 34, 8, 4, 2, "fotka_serdechko", null),
        new(8, "Burger photo", 4000000f, 1.15f, PerSecond, 3700f, 256, 51, 12, 6, 3, "fotka_burger", null),
        new(9, "Funny glasses", 7000000f, 1.15f, PerSecond, 6300f, 384, 76, 19, 9, 4, "smeshnyje_ochki", "polka_5"),
        new(10, "Headphones", 5e7f, 1.15f, PerSecond, 43000f, 577, 115, 28, 14, 7, "naushniki", null, Gate: 0),
        new(11, "Little flower", 4.5e8f, 1.15f, PerSecond, 360000f, 865, 173, 43, 21, 10, "little_cvetok", null),
        new(12, "Drone", 8e9f, 1.15f, PerSecond, 6100000f, 1297, 259, 64, 32, 16, "drone", null),
        new(13, "Curtains", 8e11f, 1.15f, PerSecond, 4.4e8f, 1946, 389, 97, 48, 24, "shtori", null, Gate: 1),
        new(14, "Clipboard", 3e13f, 1.15f, PerSecond, 1.5e10f, 2919, 583, 145, 72, 36, "little_clipboard", null),
        new(15, "Magic hat", 9e13f, 1.15f, PerSecond, 4.5e10f, 4379, 875, 218, 109, 54, "krolik_show", "polka_3"),
        new(16, "Best-person photo", 1.5e15f, 1.15f, PerSecond, 5.9e11f, 6568, 1313, 328, 164, 82, "fotka_lusij_chelovek", "polka_5", Gate: 2),
        new(17, "Certificate", 3e16f, 1.15f, PerSecond, 1.1e13f, 9853, 1970, 492, 246, 123, "sertifikat", "polka_1"),
        new(18, "Magazine", 4e17f, 1.15f, PerSecond, 1.4e14f, 14779, 2955, 738, 369, 184, "journal_magazin", "polka_4"),
        new(19, "Golden statuette", 1.2e18f, 1.15f, PerSecond, 4e14f, 22168, 4433, 1108, 554, 277, "oskar", null, Gate: 3),
        new(20, "Robot figure", 3.5e19f, 1.15f, PerSecond, 1.1e16f, 33253, 6650, 1662, 831, 415, "figurka_robot", null),
        new(21, "Vinyl record", 8e19f, 1.15f, PerSecond, 2.3e16f, 49879, 9975, 2493, 1246, 623, "plastinka", "polka_3"),
        new(22, "T-shirt", 4e20f, 1.15f, PerSecond, 1.1e17f, 74818, 14963, 3740, 1870, 935, "futbolka", null, Gate: 4),
        new(23, "Coffee", 1e21f, 1.15f, PerSecond, 2.7e17f, 112227, 22445, 5611, 2805, 1402, "kofe", null),
        new(24, "Snacks", 1.8e22f, 1.15f, PerSecond, 4.6e18f, 168341, 33668, 8417, 4208, 2104, "eda", null),
        new(25, "Wi-Fi router", 200f, 1.22f, PerTap, 2f, 13, 2, 1, 1, 1, "wifi_royter", "polka_2"),
        new(26, "Wall clock", 3200f, 1.22f, PerTap, 3f, 20, 4, 1, 1, 1, "chasy_nastennyje", null),
        new(27, "Business book", 65000f, 1.22f, PerTap, 14f, 29, 5, 1, 1, 1, "business_book", "polka_4"),
        new(28, "Painting", 1500000f, 1.22f, PerTap, 290f, 44, 8, 2, 1, 1, "picture_kartina", null),
        new(29, "Camera", 2.15e7f, 1.22f, PerTap, 3800f, 66, 13, 3, 1, 1, "camera_little", null),
        new(30, "Kitten", 3e8f, 1.22f, PerTap, 50000f, 99, 19, 4, 2, 1, "little_cat", null),
        new(31, "Microphone", 3.4e9f, 1.22f, PerTap, 530000f, 148, 29, 7, 3, 1, "mikrofon_little", null),
        new(32, "Green screen", 5.7e10f, 1.22f, PerTap, 8400000f, 222, 44, 11, 5, 2, "chromakey", null),
        new(33, "Softbox", 7.8e11f, 1.22f, PerTap, 9.4e7f, 333, 66, 16, 8, 4, "softbox", null),
        new(34, "Second monitor", 1.28e13f, 1.22f, PerTap, 1.4e9f, 500, 100, 25, 12, 6, "second_monitor", null),
        new(35, "Puppy", 1.11e14f, 1.22f, PerTap, 1.1e10f, 750, 150, 37, 18, 9, "little_dog", null),
        new(36, "Graphics card", 1.9e15f, 1.22f, PerTap, 1.5e11f, 1124, 224, 56, 28, 14, "videokarta_little", "polka_6"),
        new(37, "Smartphone", 2.035e16f, 1.22f, PerTap, 1.5e12f, 1687, 337, 84, 42, 21, "smartphone_little", null),
        new(38, "Smart speaker", 4e17f, 1.22f, PerTap, 2.7e13f, 2530, 506, 126, 63, 31, "umnaya_kolonka", "polka_2"),
        new(39, "Cactus", 5e18f, 1.22f, PerTap, 3.2e14f, 3795, 759, 189, 94, 47, "cactus", null),
        new(40, "Fish bowl", 6.5e19f, 1.22f, PerTap, 3.9e15f, 5693, 1138, 284, 142, 71, "little_ribka", "polka_3"),
        new(41, "Sofa", 7.5e20f, 1.22f, PerTap, 4.2e16f, 8539, 1707, 426, 213, 106, "divan", null),
        new(42, "Audio system", 8.5e21f, 1.22f, PerTap, 4.4e17f, 12808, 2561, 640, 320, 160, "audiosystem_little", null),
        new(43, "Bean bag", 1e23f, 1.01f, PerTap, 4.9e18f, 19213, 3842, 960, 480, 240, "kreslo_meshok", null),
        new(44, "Treadmill", 2e24f, 1.01f, PerTap, 9.2e19f, 28819, 5763, 1440, 720, 360, "begovaya_dorozhka", null),
        new(45, "Parrot", 3e25f, 1.01f, PerTap, 1.3e21f, 43228, 8645, 2161, 1080, 540, "popugay", null),
        new(46, "Rug", 4e26f, 1.01f, PerTap, 1.6e22f, 64843, 12968, 3242, 1621, 810, "kover", null),
        new(47, "TV", 5e27f, 1.01f, PerTap, 1.8e23f, 97264, 19452, 4863, 2431, 1215, "televizor", null),
        new(48, "Game console", 6e28f, 1.01f, PerTap, 1.9e24f, 145896, 29179, 7294, 3647, 1823, "igrovaya_pristavka", null),
        new(49, "RC car", 7e29f, 1.01f, PerTap, 2e25f, 218843, 43768, 10942, 5471, 2735, "little_car", null),
    ], e => e.Index);

    /// <summary>A fresh copy of the configured list, as each creation of the main scene receives it.</summary>
    public static List<Item> Create() => Entries.Select(e => e.ToItem()).ToList();

    /// <summary>The entry whose purchase unlocks the prestige button at this level, or -1 at the last level.</summary>
    public static int GateOf(int level) => level >= 0 && level < Gates.Length ? Gates[level] : -1;

    // Read every frame, so worked out once: one gate for every level below the last, and none past it.
    private static readonly int[] Gates = Enumerable.Range(0, PrestigeLevels.Last).Select(GateEntry).ToArray();

    private static int GateEntry(int level)
    {
        if (Entries.FirstOrDefault(e => e.Gate is { } g && (g < 0 || g >= PrestigeLevels.Last)) is { } past)
            throw new InvalidOperationException($"{nameof(ShopCatalog)}: entry {past.Index} opens level {past.Gate}, which no prestige leads from");
        var gates = Entries.Where(e => e.Gate == level).ToArray();
        return gates.Length == 1 ? gates[0].Index
            : throw new InvalidOperationException($"{nameof(ShopCatalog)}: {gates.Length} gate entries for prestige level {level}, where there must be one");
    }
}
