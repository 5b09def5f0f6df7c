/*
 * Draws a scene by walking its object tree and turning each visited object's images and texts into
 * renderer calls. Draw stores the renderer and canvas height, runs the inherited Walk, then drops
 * the renderer. Visit and the mask overrides rely on those two fields, so they have an effect only
 * while a Draw is running.
 */
using System.Numerics;

namespace VlogClicker.Platform;

/// <summary>Draws a scene's active interface objects in order through a renderer.</summary>
public sealed class SceneRenderer : TreeWalker
{
    private IRenderer? target;
    private float canvasHeight;

    public void Draw(Scene scene, IRenderer renderer)
    {
        target = renderer;
        canvasHeight = scene.CanvasSize.Y;
        Walk(scene);
        target = null;
    }

    protected override void Visit(SceneObject o, in Matrix3x2 toCanvas, Vector2 size, float alpha, bool interactable, bool raycasts)
    {
        // An alpha this low is under one step of an 8-bit channel (1/255, about 0.0039).
        if (alpha <= 0.003f || target == null) return;
        var components = o.Components;
        // List order is paint order: a later component covers an earlier one on the same object.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { enabled: true } img:
                    DrawImage(o, img, toCanvas, size, alpha);
                    break;
                // An empty field still shows its caret.
                case Text { enabled: true } t when t.text.Length > 0 || t.caretIndex >= 0:
                    var r = ScreenRect.From(toCanvas, size, canvasHeight);
                    // Font size and outline follow the drawn height: a rectangle 100 high drawn at
                    // 150 gives 1.5, so size 40 becomes 60.
                    var k = r.Scale(size);
                    target.DrawText(t, r, t.fontSize * k, t.color.WithAlpha(alpha), t.outline.WithAlpha(alpha), t.outlineWidth * k);
                    break;
            }
        }
    }

    protected override void EnterMask(in Matrix3x2 toCanvas, Vector2 size) => target?.PushClip(ScreenRect.From(toCanvas, size, canvasHeight));

    protected override void LeaveMask() => target?.PopClip();

    private void DrawImage(SceneObject o, Image img, in Matrix3x2 toCanvas, Vector2 size, float alpha)
    {
        var rect = ScreenRect.From(toCanvas, size, canvasHeight);
        // A pressed button sinks in a little, so every button answers the finger; one that takes
        // no taps now (a price the balance does not cover) reads as grey.
        var button = o.GetComponent<Button>();
        // Only the size changes, so the button shrinks about its centre: 200 wide becomes 188.
        if (button is { isPressed: true, interactable: true })
            rect = rect with { Size = rect.Size * 0.94f };
        var fill = button is { interactable: false } ? img.color.Muted() : img.color;
        if (img.sprite == null)
        {
            if (img.color.A == 0 && img.outline.A == 0) return;
            target!.DrawRoundedRect(rect, img.cornerRadius * rect.Scale(size), fill.WithAlpha(alpha),
                img.outline.WithAlpha(alpha), img.outlineWidth * rect.Scale(size));
            return;
        }
        if (img.preserveAspect)
        {
            var px = target!.SpriteSize(img.sprite);
            // A zero size on either side would break the division or the fit, so the sprite then
            // keeps the whole rectangle.
            if (px.X > 0 && px.Y > 0 && rect.Size.X > 0 && rect.Size.Y > 0)
            {
                // The smaller ratio keeps the sprite inside: 100 × 50 in 300 × 100 gives min(3, 2)
                // = 2, drawn 200 × 100.
                var fit = MathF.Min(rect.Size.X / px.X, rect.Size.Y / px.Y);
                rect = rect with { Size = px * fit };
            }
        }
        target!.DrawSprite(img.sprite, rect, fill.WithAlpha(alpha));
    }
}
