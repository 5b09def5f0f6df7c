namespace VlogClicker.Platform;

/// <summary>Shows the object's children only inside its rectangle; outside it they neither draw nor take taps.</summary>
public sealed class RectMask : Behaviour;
