namespace VlogClicker.Platform;

/// <summary>One asynchronous step of the review flow: done or not, and then its result or its error.</summary>
public sealed class ReviewStep
{
    public bool IsDone { get; private set; }
    public string? Error { get; private set; }
    public object? Result { get; private set; }

    public void Succeed(object? result = null) => (IsDone, Result) = (true, result);
    public void Fail(string error) => (IsDone, Error) = (true, error);

    public static ReviewStep Failed(string error)
    {
        var step = new ReviewStep();
        step.Fail(error);
        return step;
    }
}
