namespace VlogClicker.Platform;

/// <summary>Opacity and input switch for an object and everything under it.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
