namespace Brevant.Board;

/// <summary>A horizontal line bomb and an area bomb: three rows.</summary>
public sealed class SimpleHBombMixEffect() : BandMixEffect(Side.Left, SpawnStringEffectType.HBombBombMixCrush);
