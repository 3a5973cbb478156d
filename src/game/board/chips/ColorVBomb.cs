namespace Brevant.Board;

/// <summary>The line bomb that clears its column.</summary>
public sealed class ColorVBomb() : LineBomb(ChipType.VBomb, Side.Top, SpawnStringEffectType.VBombCrushRed)
{
    public override Powerup Crosswise => Powerup.ColorHBomb;

    protected override CreationEffect? Creation => new(SpawnStringBlockType.VBombMakeRed + id, CreationTime);
}
