namespace Brevant.Board;

/// <summary>The line bomb that clears its row.</summary>
public sealed class ColorHBomb() : LineBomb(ChipType.HBomb, Side.Left, SpawnStringEffectType.HBombCrushRed)
{
    public override Powerup Crosswise => Powerup.ColorVBomb;

    protected override CreationEffect? Creation => new(SpawnStringBlockType.HBombMakeRed + id, CreationTime);
}
