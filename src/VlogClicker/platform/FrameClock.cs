namespace VlogClicker.Platform;

/// <summary>
/// The wall clock as the game reads it. While the engine handles the pause that a sleeping
/// machine stands for, it reads the moment of the last frame before the gap, so the save of that
/// pause is dated when the game really stopped and the whole absence is paid.
/// </summary>
internal sealed class FrameClock(IClock machine) : IClock
{
    private DateTime? held;

    public DateTime Now => held ?? machine.Now;

    public DateTime MachineNow => machine.Now;

    public void Hold(DateTime at) => held = at;

    public void Release() => held = null;
}
