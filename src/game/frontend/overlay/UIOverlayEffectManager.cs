/*
 * Counts the effects that are playing and keeps its node active until the last one ends. Each
 * StartEffect needs exactly one EndEffect, which ShowEffectRibbonFireworks leaves to a timer.
 */
namespace Brevant.Frontend;

/// <summary>A layer for effects over the popups. It is active only while one of them plays.</summary>
public sealed class UIOverlayEffectManager : MonoSingleton<UIOverlayEffectManager>
{
    private const float FireworksTime = 3.2f;

    private int showObjCount;

    public Node? posParent { get; init; }

    public Template? PrefabEffectRibbonFireworks { get; init; }

    public void StartEffect()
    {
        showObjCount++;
        Node.SetActive(true);
    }

    public void EndEffect()
    {
        // The test sees the count before it drops: of two effects, the first to end takes 2 to 1
        // and hides nothing, the second takes 1 to 0 and hides the layer.
        if (showObjCount-- == 1) Node.SetActive(false);
    }

    public void ShowEffectRibbonFireworks()
    {
        if (PrefabEffectRibbonFireworks is null) return;

        StartEffect();
        var fireworks = Node.Create(PrefabEffectRibbonFireworks, posParent);
        Invoke(FireworksTime, () =>
        {
            fireworks.Destroy();
            EndEffect();
        });
    }

    protected override void Start()
    {
        StopAllRoutines();
        showObjCount = 0;
        Node.SetActive(false);
    }
}
