using VlogClicker.Platform;

namespace VlogClicker.MiniGames;

/// <summary>Shows its object while any of the lines under it is shown.</summary>
public sealed class ShownWithAny : Behaviour
{
    public SceneObject[] lines = [];
    private Image? box;

    public override void Awake() => box = gameObject.GetComponent<Image>();

    public override void Update()
    {
        var any = false;
        foreach (var l in lines) any |= l.activeSelf;
        if (box != null) box.enabled = any;
    }
}
