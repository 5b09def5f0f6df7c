namespace VlogClicker.Scenes;

/// <summary>The decoration each shop entry brings into the room, and the shelf it stands on, if any.</summary>
public static class RoomDecorations
{
    public static readonly (string decoration, string? shelf)[] ByEntry =
    [
        ("globus", "polka_1"), ("kruzhka_s_lajkom", "polka_6"), ("kruzhka_s_smajlik", "polka_6"), ("statuetka_ptichki", "polka_4"),
        ("zolotaya_knopka", "polka_1"), ("gitara", null), ("bumazhnyj_samoletik", "polka_2"), ("fotka_serdechko", null),
        ("fotka_burger", null), ("smeshnyje_ochki", "polka_5"), ("naushniki", null), ("little_cvetok", null), ("drone", null),
        ("shtori", null), ("little_clipboard", null), ("krolik_show", "polka_3"), ("fotka_lusij_chelovek", "polka_5"),
        ("sertifikat", "polka_1"), ("journal_magazin", "polka_4"), ("oskar", null), ("figurka_robot", null), ("plastinka", "polka_3"),
        ("futbolka", null), ("kofe", null), ("eda", null),
        ("wifi_royter", "polka_2"), ("chasy_nastennyje", null), ("business_book", "polka_4"), ("picture_kartina", null),
        ("camera_little", null), ("little_cat", null), ("mikrofon_little", null), ("chromakey", null), ("softbox", null),
        ("second_monitor", null), ("little_dog", null), ("videokarta_little", "polka_6"), ("smartphone_little", null),
        ("umnaya_kolonka", "polka_2"), ("cactus", null), ("little_ribka", "polka_3"), ("divan", null), ("audiosystem_little", null),
        ("kreslo_meshok", null), ("begovaya_dorozhka", null), ("popugay", null), ("kover", null), ("televizor", null),
        ("igrovaya_pristavka", null), ("little_car", null),
    ];

    /// <summary>The removal order of the prestige reset.</summary>
    public static readonly string[] Shelves = ["polka_1", "polka_3", "polka_5", "polka_2", "polka_4", "polka_6"];
}
