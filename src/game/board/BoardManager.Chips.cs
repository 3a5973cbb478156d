namespace Brevant.Board;

// The chip factory. Each maker spawns a chip at a world position and hands it to a cell.
// One that is given a colour id outside 0-5 makes nothing.
public sealed partial class BoardManager
{
    /// <summary>For how long a special chip is spared by the blasts of the match that made it.</summary>
    public const float defaultMutekiTime = 0.4f;

    /// <summary>True for a colour id 0-5.</summary>
    public static bool IsInvalidChipID(int id) => (uint)id < MapData.MaxBlockColor;

    public Chip? GetNewSimpleChip(int x, int y, Vector3 position) => GetNewSimpleChip(x, y, position, boardData.GetRandomChip());

    public Chip? GetNewSimpleChip(int x, int y, Vector3 position, int id) =>
        SpawnColored(SpawnStringBlockType.SimpleBlockRed, "Chip_", x, y, position, id);

    public Chip? GetNewBomb(int x, int y, Vector3 position, int id, bool isCombination = false) =>
        Introduce(SpawnColored(SpawnStringBlockType.BombRed, "Bomb_", x, y, position, id), isCombination);

    public Chip? GetNewColorHBomb(int x, int y, Vector3 position, int id, bool isCombination = false) =>
        Introduce(SpawnColored(SpawnStringBlockType.HBombRed, "ColorHBomb", x, y, position, id), isCombination);

    public Chip? GetNewColorVBomb(int x, int y, Vector3 position, int id, bool isCombination = false) =>
        Introduce(SpawnColored(SpawnStringBlockType.VBombRed, "ColorVBomb", x, y, position, id), isCombination);

    public Chip? GetNewPlusMoveChip(int x, int y, Vector3 position, int id) =>
        Introduce(SpawnColored(SpawnStringBlockType.PlusMoveChipRed, "PMChip_", x, y, position, id), isCombination: false);

    public Chip? GetNewRainbowBomb(int x, int y, Vector3 position, bool isCombination = false) =>
        Introduce(SpawnChip(SpawnStringBlockType.RainbowBomb, "RainbowBomb", x, y, position), isCombination);

    public Chip? GetNewCandyChip(int x, int y, Vector3 position, bool isCombination = false) =>
        Introduce(SpawnChip(SpawnStringBlockType.SmallCandy, "CandyChip", x, y, position), isCombination);

    public Chip? GetBringDownChip(int x, int y, Vector3 position)
    {
        int kind = boardData.GetRandomBringDown();
        var spawned = SpawnChip(SpawnStringBlockType.BringDownObjectHat + kind, "BringDownObject", x, y, position);
        if (spawned is not BringDownChip chip) return null;

        chip.spriteType = kind;
        GameMain.main.createdBringDownCount++;
        return chip;
    }

    public Chip? GetOreoCrackerChip(int x, int y, Vector3 position)
    {
        var chip = SpawnChip(SpawnStringBlockType.OreoCracker, "Oreo", x, y, position);
        if (chip is not null) GameMain.main.createdBringDownCount++;
        return chip;
    }

    /// <summary>Spawns any kind of chip into a cell; none where there is no cell.</summary>
    public Chip? SpawnChip(SpawnStringBlockType kind, string name, int x, int y, Vector3 position, int id = Chip.NoColor)
    {
        if (GetSlot(x, y) is not { } cell) return null;

        if (SpawnStringBlock.GetSpawnBlockObject(kind) is not { } node) return null;

        var chip = node.Require<Chip>();
        (chip.Node.Name, chip.Position, chip.id) = (name, position, id);
        cell.SetChip(chip);
        return chip;
    }

    /// <summary>Replaces a cell's chip by a special one, and gives the chip that the cell then has.</summary>
    /// <param name="setChipId">The new chip's colour id; with none it keeps the old chip's, or draws one for an empty cell.</param>
    public Chip? AddPowerup(int x, int y, Powerup powerup, int setChipId = Chip.NoColor)
    {
        if (GetSlot(x, y) is not { } cell) return null;

        var old = cell.GetChip();
        if (powerup == Powerup.None) return old;

        int id = setChipId != Chip.NoColor ? setChipId : old?.id ?? boardData.GetRandomChip();
        if (MakePowerup(powerup, x, y, cell.Position, id) is not { } made) return old;

        old?.Node.Despawn();
        return made;
    }

    /// <summary>Turns a random plain chip into a special one.</summary>
    public void AddPowerup(Powerup powerup)
    {
        var cells = AllSlots.Where(cell => cell.GetChip() is SimpleChip { destroing: false, isCombineBomb: false }).ToList();
        if (cells.Count == 0) return;

        var picked = Rng.Pick(cells);
        AddPowerup(picked.x, picked.y, powerup);
    }

    /// <summary>Puts a cell's new chip one cell behind the chip falling ahead of it, at the same speed, so a stream has no gaps.</summary>
    public void SetChipPositionNextDownChip(int x, int y)
    {
        if (GetSlot(x, y) is not { } cell || cell.GetChip() is not { } chip) return;
        if (cell.GetNearSlotDropDown()?.GetChip() is not { move: true, canMove: true } ahead) return;

        var along = cell.Drop.Along.WithZ();
        chip.Position += along * (Vector3.Dot(ahead.Position - chip.Position, along) - slotoffset);
        chip.velocity = ahead.velocity;
    }

    private static Chip? Introduce(Chip? chip, bool isCombination)
    {
        chip?.ShowCreateEffect();
        if (isCombination) chip?.SetMutekiTime(defaultMutekiTime);
        return chip;
    }

    private Chip? SpawnColored(SpawnStringBlockType redKind, string namePrefix, int x, int y, Vector3 position, int id) =>
        IsInvalidChipID(id) ? SpawnChip(redKind + id, namePrefix + chipTypes[id], x, y, position, id) : null;

    private Chip? MakePowerup(Powerup powerup, int x, int y, Vector3 position, int id) => powerup switch
    {
        Powerup.SimpleBomb => GetNewBomb(x, y, position, id),
        Powerup.RainbowBomb => GetNewRainbowBomb(x, y, position),
        Powerup.ColorHBomb => GetNewColorHBomb(x, y, position, id),
        Powerup.ColorVBomb => GetNewColorVBomb(x, y, position, id),
        Powerup.ColorRandomLineBomb => MakePowerup(Rng.Range(0, 2) == 0 ? Powerup.ColorHBomb : Powerup.ColorVBomb, x, y, position, id),
        Powerup.Plus5Move => GetNewPlusMoveChip(x, y, position, id),
        Powerup.CandyChip => GetNewCandyChip(x, y, position),
        Powerup.BringDownObject => GetBringDownChip(x, y, position),
        Powerup.OreoCracker => GetOreoCrackerChip(x, y, position),
        Powerup.Chameleon => GetNewChameleon(x, y, position, id),
        _ => null,
    };

    private SimpleChip? GetNewChameleon(int x, int y, Vector3 position, int id)
    {
        var chip = GetNewSimpleChip(x, y, position, id) as SimpleChip;
        chip?.SetPowerupChameleon();
        return chip;
    }
}
