namespace Brevant.Board;

// The obstacle factory. A kind of obstacle is a class and a row of the table; it sets itself up from its block type.
public sealed partial class BoardManager
{
    private static readonly ObstacleKind[] ObstacleKinds =
    [
        new(IBlockType.ChocolateJail, IBlockType.ChocolateJail, "ChocolateJail_", _ => "ChocolateJail"),
        new(IBlockType.RescueFriend, IBlockType.RescueFriend, "RescueFriend", _ => "Obstacle_gingerman_idle"),
        new(IBlockType.MilkCarton, IBlockType.MilkCarton, "MilkCorton_", _ => "Obstacle_MilkCarton"),
        new(IBlockType.Pocket, IBlockType.Pocket, "Pocket_", _ => "Obstacle_Pocket"),
        new(IBlockType.NumberChocolate, IBlockType.NumberChocolate_6, "NumberChocolate_", _ => "Obstacle_Number_Chocolate"),
        new(IBlockType.CandyFactory_1, IBlockType.CandyFactory_6, "JamBottle_", nth => "Eff_jam_" + ColorLetter(nth)),
        new(IBlockType.Crow, IBlockType.Crow, "Block_", _ => "Eff_Crow_idle"),
        new(IBlockType.MagicalCrow, IBlockType.MagicalCrow, "Block_", _ => "Eff_MC_idle"),
        new(IBlockType.PastryBag, IBlockType.PastryBag, "PastryBag_", _ => "Obstacle_pastrybag_idle"),
        new(IBlockType.GreenSlime, IBlockType.GreenSlime, "Slime_", _ => "Obstacle_Slime_body_idle"),
        new(IBlockType.Crunky_HP1, IBlockType.Crunky_HP3, "Block_", nth => $"Obstacle_Crunky_lv{nth + 1}"),
        new(IBlockType.Digging_HP1, IBlockType.Digging_HP3, "Block_", nth => $"Obstacle_D_normal_lv{nth + 1}"),
        new(IBlockType.Digging_HP1_Collect, IBlockType.Digging_HP3_Collect, "Block_", nth => $"Obstacle_D_normal_Candy_lv{nth + 1}"),
        new(IBlockType.Digging_HP1_Bomb1, IBlockType.Digging_HP3_Bomb3, "Block_",
            nth => $"Obstacle_D_Question_b{nth / Dig.LevelCount + 1}_lv{nth % Dig.LevelCount + 1}"),
        new(IBlockType.Digging_HP1_Treasure_G1, IBlockType.Digging_HP3_Treasure_G3, "Block_",
            nth => $"Obstacle_D_normal_Treasure_G{nth / Dig.LevelCount + 1}_lv{nth % Dig.LevelCount + 1}"),
        new(IBlockType.DiggingBlank, IBlockType.DiggingBlank, "DigBlank_", _ => "Obstacle_D_Blank"),
        new(IBlockType.SpriteDrink_1_HP1, IBlockType.SpriteDrink_6_HP3, "SpriteDrink_",
            nth => "Obstacle_Sprite_Drink_" + ColorLetter(nth / SpriteDrink.LevelCount)),
    ];

    private readonly Dictionary<Type, object> actors = [];

    /// <summary>The template of every obstacle that the factory makes.</summary>
    public static IEnumerable<string> ObstacleTemplateNames =>
        ObstacleKinds.SelectMany(kind => Enumerable.Range(0, kind.Last - kind.First + 1).Select(kind.TemplateName));

    /// <summary>The rescue friends that are still on the board.</summary>
    public int remainRescueFriendInBoard;

    public List<CandyFactory> listCandyFactory => ActorsOf<CandyFactory>();

    public List<Crow> listCrowBlock => ActorsOf<Crow>();

    public List<PastryBag> listPastryBag => ActorsOf<PastryBag>();

    public List<GreenSlimeParent> listSlime => ActorsOf<GreenSlimeParent>();

    /// <summary>The list in which obstacles of a class enrol to act between turns, oldest first. A new board empties it.</summary>
    public List<T> ActorsOf<T>() where T : BlockInterface
    {
        if (!actors.TryGetValue(typeof(T), out var list)) actors[typeof(T)] = list = new List<T>();
        return (List<T>)list;
    }

    /// <summary>Makes an obstacle on a cell. None when there is no cell, or the factory does not make that type.</summary>
    public BlockInterface? CompatibleCreateBlock(int x, int y, IBlockType type)
    {
        var kind = Array.Find(ObstacleKinds, kind => type >= kind.First && type <= kind.Last);
        if (kind is null || GetSlot(x, y) is not { } cell) return null;

        return PlaceBlock(cell, cell.Attach(kind.TemplateName(type - kind.First)), type, kind.NamePrefix);
    }

    /// <summary>Makes a new object the obstacle of a cell.</summary>
    public static BlockInterface PlaceBlock(Slot cell, Node node, IBlockType type, string namePrefix)
    {
        var block = node.HangOn(cell.Node).Require<BlockInterface>();
        node.Name = namePrefix + PlaceName(cell.x, cell.y);
        (block.blockType, block.slot) = (type, cell);
        block.Initialize();
        cell.SetBlock(block);
        return block;
    }

    /// <summary>A piece of the line that a drag over fruits boxes draws, on the way from one cell to the next.</summary>
    public Node GetNewFruitBoxDragLine(Vector3 from, Vector3 to)
    {
        var step = (to - from).XY;
        var line = ContentAssistant.main.GetItem("DragLine", from + (Vectors.Toward(step.Angle) * HalfCell).WithZ());
        line.Rotation = (Math.Sign(MathF.Round(step.X)), Math.Sign(MathF.Round(step.Y))) switch
        {
            (0, _) => 0,
            (_, 0) => 90,
            var (dx, dy) => dx == dy ? -45 : 45,
        };
        return line;
    }

    private void GenerateBlocks()
    {
        actors.Clear();
        remainRescueFriendInBoard = 0;
        foreach (var cell in AllSlots)
        {
            var type = boardData.blocks[cell.x, cell.y];
            if (Enum.IsDefined(type)) CompatibleCreateBlock(cell.x, cell.y, type);
            else cell.SetBlock(null);
        }
        SlotGravity.Reshading();
    }

    /// <param name="TemplateName">The name in the template registry of the nth type from <paramref name="First"/>, counted from 0.</param>
    private sealed record ObstacleKind(IBlockType First, IBlockType Last, string NamePrefix, Func<int, string> TemplateName);
}
