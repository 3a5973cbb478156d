namespace Brevant.Playtest;

// The board modes that take more than one sub-map, or a board made for them.
public static partial class LevelMixer
{
    private const int MostRoadPools = 3, MostDigMaps = 3, MostHostileDigMaps = 8;

    /// <summary>The shares of the cells that a hidden digging sheet of the hostile mix leaves out, up to all of them.</summary>
    private static readonly float[] HostileGaps = [0.05f, 0.5f, 1];

    /// <summary>The goals of the treasures of grades 1, 2 and 3.</summary>
    private static readonly string[] TreasureGoals = ["O8.1", "O8.2", "O8.3"];

    /// <summary>Cartons raise the milk to the exits, and only then do crackers drop.</summary>
    private static void CrackerMode(Draft draft, Mix mix)
    {
        draft.level.target = GoalTarget.CollectCracker;
        var sheet = NewMovingSheet(draft, mix, mayMixFalls: false);
        MarkEntriesAndExits(sheet);
        var bottom = sheet.Ends.Min(end => end.y);
        foreach (var place in sheet.Ends.Where(end => end.y == bottom && sheet.dice.Value < 0.3f)) sheet.map.milkTile[place.x, place.y] = true;
        foreach (var place in sheet.Take(sheet.dice.Range(1, 4))) sheet.map.SetBlock(place.x, place.y, IBlockType.MilkCarton);
        draft.level.keepShowBringDownObjectCount = draft.dice.Range(1, 4);
        SourBringDowns(draft);
        draft.Require("N0O", draft.dice.Range(1, 5));
        AddFeatures(sheet, mix);
    }

    /// <summary>Pools of tiles, each with a way in on the left and out on the right, and friends to reach.</summary>
    private static void RoadMode(Draft draft, Mix mix)
    {
        draft.level.target = GoalTarget.Kestrove;
        int friends = 0;
        for (int pool = draft.dice.Range(1, MostRoadPools + 1); pool > 0; pool--)
        {
            var sheet = NewMovingSheet(draft, mix, Shape.Full);
            var map = sheet.map;
            var (entry, exit) = (Gate(sheet, x: 0), Gate(sheet, x: MapData.MaxWidth - 1));
            if (draft.mix == Mix.Hostile && draft.dice.Value < OddSettingChance) (entry, exit) = OddGates(sheet, entry, exit);
            (map.gateEnterX, map.gateEnterY, map.gateExitX, map.gateExitY) = (entry.x, entry.y, exit.x, exit.y);
            sheet.reserved.UnionWith([entry, exit]);

            foreach (var place in sheet.Present.Where(place => place.x > 0 && draft.dice.Value < 0.75f))
            {
                map.rockCandyTile[place.x, place.y] = draft.dice.Range(1, 3);
            }
            var placed = sheet.Take(draft.dice.Range(1, 3), place => place.x > 0);
            foreach (var place in placed) map.SetBlock(place.x, place.y, IBlockType.RescueFriend);
            friends += placed.Count;
            AddFeatures(sheet, mix);
        }
        if (friends > 0) draft.Require("O5", friends);
    }

    /// <summary>A cell in a column at the edge; a sliding block may have cut some out.</summary>
    private static BoardPosition Gate(Sheet sheet, int x) =>
        sheet.dice.Pick(sheet.Present.Where(place => place.x == x && place.y < MapData.MaxHeight - 1).DefaultIfEmpty(sheet.Present.First()).ToList());

    /// <summary>A board that scrolls on, in one of the four ways, as its blocks are dug out.</summary>
    private static void DiggingMode(Draft draft, Mix mix)
    {
        draft.level.target = GoalTarget.Digging;
        draft.level.diggingScrollDirection = draft.dice.Range(MapData.ScrollUp, MapData.ScrollLeft + 1);
        bool isHostile = draft.mix == Mix.Hostile;
        if (isHostile && draft.dice.Value < OddSettingChance) draft.level.diggingScrollDirection = draft.dice.Pick(OddScrollDirections);
        var first = NewMovingSheet(draft, mix, Shape.Full);
        AddFeatures(first, mix);
        DigBlocks(first, share: 0.2f);

        int finds = 0;
        for (int hidden = isHostile ? draft.dice.Range(0, MostHostileDigMaps + 1) : draft.dice.Range(1, MostDigMaps + 1); hidden > 0; hidden--)
        {
            var sheet = draft.NewSheet(Shape.Full, DropDirection.Down);
            float gaps = isHostile ? draft.dice.Pick(HostileGaps) : 0.05f;
            foreach (var place in sheet.Present.Where(_ => draft.dice.Value < gaps)) sheet.map.slots[place.x, place.y] = false;
            finds += DigBlocks(sheet, share: 0.5f);
        }
        draft.Require("O8", Math.Max(1, finds));
    }

    /// <summary>Dig blocks on a share of the cells, some with a find: the goal's candy, a prize or a treasure. Returns the candies.</summary>
    private static int DigBlocks(Sheet sheet, float share)
    {
        int candies = 0;
        float crowded = sheet.Share(share);
        foreach (var place in sheet.Take(MapData.MaxWidth * MapData.MaxHeight, _ => sheet.dice.Value < crowded))
        {
            int hits = HitPoints(sheet);
            float find = sheet.dice.Value;
            var kind = find switch
            {
                < 0.15f => (int)IBlockType.Digging_HP1_Collect - 1 + hits,
                < 0.2f => (int)IBlockType.Digging_HP1_Bomb1 - 1 + 3 * sheet.dice.Range(0, 3) + hits,
                < 0.25f => (int)IBlockType.Digging_HP1_Treasure_G1 - 1 + 3 * sheet.dice.Range(0, 3) + hits,
                _ => (int)IBlockType.Digging_HP1 - 1 + hits,
            };
            if (find < 0.15f) candies++;
            if (kind >= (int)IBlockType.Digging_HP1_Treasure_G1) sheet.draft.Offer(TreasureGoals[(kind - (int)IBlockType.Digging_HP1_Treasure_G1) / 3], 1);
            sheet.map.SetBlock(place.x, place.y, Block(kind));
        }
        return candies;
    }
}
