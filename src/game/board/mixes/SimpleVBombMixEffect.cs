namespace Brevant.Board;

/// <summary>A vertical line bomb and an area bomb: three columns.</summary>
public sealed class SimpleVBombMixEffect() : BandMixEffect(Side.Top, SpawnStringEffectType.VBombBombMixCrush);
