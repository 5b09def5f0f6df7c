using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Services;

namespace VlogClicker.Scenes;

/// <summary>Small builders for the interface objects of the scenes; positions are measured from the parent's top-left.</summary>
public static class UiKit
{
    public static readonly Rgba Navy = Rgba.Hex(0x2B2D42);
    public static readonly Rgba Cream = Rgba.Hex(0xFFF4DE);
    public static readonly Rgba Paper = Rgba.Hex(0xFFFBF2);
    public static readonly Rgba Gold = Rgba.Hex(0xFFD166);
    public static readonly Rgba Sky = Rgba.Hex(0x4C84FF);
    public static readonly Rgba Green = Rgba.Hex(0x06D6A0);
    /// <summary>The green of a text on a light card: Green itself is too faint there to read.</summary>
    public static readonly Rgba GreenText = Rgba.Hex(0x047857);
    /// <summary>A quieter navy for captions on light cards, still clear enough to read.</summary>
    public static readonly Rgba NavySoft = Navy.WithAlpha(0.75f);
    public static readonly Rgba Red = Rgba.Hex(0xEF476F);
    public static readonly Rgba Dim = new(20, 22, 40, 150);

    /// <summary>An object of w × h whose centre is (cx, cy) from the parent's top-left corner.</summary>
    public static SceneObject At(Scene scene, SceneObject parent, string name, float cx, float cy, float w, float h)
    {
        var o = scene.Create(name, parent);
        // Anchored to the parent's top edge so the object keeps its place when the parent stretches.
        o.AnchorMin = o.AnchorMax = new Vector2(0, 1);
        o.OffsetMin = new Vector2(cx - w / 2, -(cy + h / 2));
        o.OffsetMax = new Vector2(cx + w / 2, -(cy - h / 2));
        return o;
    }

    public static SceneObject Full(Scene scene, SceneObject parent, string name)
    {
        var o = scene.Create(name, parent);
        o.Stretch();
        return o;
    }

    public static Image Sprite(Scene scene, SceneObject parent, string name, string sprite, float cx, float cy, float w, float h, bool raycast = false)
    {
        var o = At(scene, parent, name, cx, cy, w, h);
        return o.AddComponent(new Image { sprite = sprite, raycastTarget = raycast });
    }

    public static Image Box(SceneObject o, Rgba fill, float radius, Rgba? outline = null, float outlineWidth = 0, bool raycast = true) =>
        o.AddComponent(new Image { color = fill, cornerRadius = radius, outline = outline ?? Rgba.Clear, outlineWidth = outlineWidth, raycastTarget = raycast });

    public static Text Label(Scene scene, SceneObject parent, string name, float cx, float cy, float w, float h, float size,
        string? key = null, string text = "", Rgba? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool outline = false)
    {
        var o = At(scene, parent, name, cx, cy, w, h);
        var t = o.AddComponent(new Text { text = text, fontSize = size, color = color ?? Navy, alignment = align });
        if (outline)
        {
            t.outline = Navy;
            t.outlineWidth = Math.Max(2, size / 14);
        }
        if (key != null) o.AddComponent(new LocalizedText { key = key, text = t });
        return t;
    }

    /// <summary>Marks a text the player reads to decide (a description, price, reward or time), which is drawn larger than a caption.</summary>
    public static Text ReadToDecide(this Text t)
    {
        t.role = TextRole.Decide;
        return t;
    }

    /// <summary>A button showing a sprite (or a coloured pill when sprite is null) with an optional caption under or on it.</summary>
    public static Button Button(Scene scene, SceneObject parent, string name, string? sprite, float cx, float cy, float w, float h,
        Action onClick, Rgba? fill = null)
    {
        var o = At(scene, parent, name, cx, cy, w, h);
        if (sprite != null) o.AddComponent(new Image { sprite = sprite });
        else Box(o, fill ?? Green, h / 2, Navy, 5);
        return o.AddComponent(new Button { onClick = onClick });
    }

    /// <summary>A wide pill button with a localized caption.</summary>
    public static Button Pill(Scene scene, SceneObject parent, string name, string key, float cx, float cy, float w, float h, Rgba fill, Action onClick)
    {
        var b = Button(scene, parent, name, null, cx, cy, w, h, onClick, fill);
        Label(scene, b.gameObject, name + "Text", w / 2, h / 2, w - 40, h - 16, h * 0.42f, key, color: Rgba.White, outline: true);
        return b;
    }

    /// <summary>A full-screen panel root with its animator and opacity group, resting at its scale.</summary>
    public static SceneObject PanelRoot(Scene scene, SceneObject parent, PanelDefinition panel, Animator animator)
    {
        var restingScale = panel.RestingScale;
        var o = Full(scene, parent, panel.Name);
        o.IsPanel = true;
        o.RestingScale = restingScale;
        o.LocalScale = new Vector3(restingScale, restingScale, restingScale);
        o.AddComponent(new CanvasGroup());
        o.AddComponent(animator);
        o.SetActive(false);
        return o;
    }

    /// <summary>A rounded card centred in a panel, with a title and a close button in its corner.</summary>
    public static SceneObject Card(Scene scene, SceneObject panel, string name, float w, float h, string titleKey, Action? onClose, float cy = 960)
    {
        var card = At(scene, panel, name, panel.Size.X / 2, cy, w, h);
        Box(card, Paper, 56, Navy, 7);
        var band = At(scene, card, name + "Title", w / 2, 70, w - 60, 110);
        Box(band, Gold, 40, Navy, 5, raycast: false);
        Label(scene, band, name + "TitleText", (w - 60) / 2, 55, w - 200, 90, 56, titleKey, color: Rgba.White, outline: true);
        if (onClose != null) Button(scene, card, name + "Close", "iconClose", w - 30, 30, 110, 110, onClose);
        return card;
    }

    /// <summary>
    /// A scrolling viewport of w × h centred on (cx, cy) and its content of the given height, anchored
    /// to the viewport's top; children of the content are placed from its top-left.
    /// </summary>
    public static (SceneObject view, SceneObject content) ScrollList(Scene scene, SceneObject parent, string name, float cx, float cy, float w, float h, float contentHeight)
    {
        var view = At(scene, parent, name, cx, cy, w, h);
        view.AddComponent(new Image { color = Rgba.Clear });
        view.AddComponent(new RectMask());
        var content = scene.Create(name + "Content", view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.OffsetMin = new Vector2(0, -MathF.Max(contentHeight, h));
        content.OffsetMax = Vector2.Zero;
        view.AddComponent(new ScrollRect { content = content, vertical = true, horizontal = false });
        return (view, content);
    }

    /// <summary>A dimming layer over the whole screen that swallows taps.</summary>
    public static SceneObject Dimmer(Scene scene, SceneObject parent, string name, Animator? animator, float alpha = 1f)
    {
        var o = Full(scene, parent, name);
        Box(o, Dim.WithAlpha(alpha), 0);
        o.IsPanel = true;
        o.AddComponent(new CanvasGroup());
        if (animator != null) o.AddComponent(animator);
        o.SetActive(false);
        return o;
    }
}
