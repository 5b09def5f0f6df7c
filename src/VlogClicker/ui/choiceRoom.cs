using VlogClicker.Platform;

namespace VlogClicker.Ui;

/// <summary>The room selection; room 0 is open from the start, room N opens with prestige level N.</summary>
public sealed class choiceRoom : Behaviour
{
    public static int ChoiceRoom;
    public static int ChoiceIconRoom;
    public static int OpenRoom = 1;
}
