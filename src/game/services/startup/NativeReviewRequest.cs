namespace Brevant.Services;

/// <summary>The hook for a store's own review prompt. A desktop has none.</summary>
public sealed class NativeReviewRequest
{
    public void RequestReview() { }
}
