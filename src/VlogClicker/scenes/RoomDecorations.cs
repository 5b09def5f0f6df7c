namespace VlogClicker.Scenes;

/// <summary>The shelves of the room in the order the prestige reset takes them away.</summary>
public static class RoomDecorations
{
    public static readonly string[] Shelves = ["polka_1", "polka_3", "polka_5", "polka_2", "polka_4", "polka_6"];
}
