using VlogClicker.Platform;
using VlogClicker.State;

namespace VlogClicker.Economy;

/// <summary>On the shop sheet: runs only while the shop is shown, and tells the shop when it was shown again.</summary>
public sealed class ShopLines : Behaviour
{
    public Score score = null!;
    private int lastFrame = -2;

    public override void Update()
    {
        var frame = Time.frameCount;
        if (frame != lastFrame + 1) score.ShopShown();
        lastFrame = frame;
        score.RefreshShopKeys();
    }
}
