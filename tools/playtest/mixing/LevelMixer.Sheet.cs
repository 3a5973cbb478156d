namespace Brevant.Playtest;

public static partial class LevelMixer
{
    /// <summary>A sub-map under construction: its shape, its fall and which cells its features have taken.</summary>
    private sealed partial class Sheet(Draft draft, MapBoardData map, DropDirection fall)
    {
        private const float DropListChance = 0.25f, WeightedSourceChance = 0.15f, OtherFallsChance = 0.3f;

        public readonly Draft draft = draft;
        public readonly MapBoardData map = map;
        public readonly DropDirection fall = fall;

        /// <summary>Cells that no feature may change, such as the exits and the gates.</summary>
        public readonly HashSet<BoardPosition> reserved = [];

        /// <summary>The cells of sections, which carry what lies on them but must not be part of another moving thing.</summary>
        public readonly HashSet<BoardPosition> moving = [];

        // What the features have placed: anything at all, obstacles that fill their cell, and jails.
        private readonly HashSet<BoardPosition> taken = [];
        private readonly HashSet<BoardPosition> blocked = [];
        private readonly HashSet<BoardPosition> jailed = [];

        private readonly HashSet<BoardPosition> sources = [];
        private readonly HashSet<BoardPosition> ends = [];

        public RandomStream dice => draft.dice;

        /// <summary>How many times more of each feature the sheet takes than a level of the plain mixes.</summary>
        public int crowding = 1;

        /// <summary>A number of things to place, in a range that crowding widens.</summary>
        public int Count(int fewest, int mostExclusive) => dice.Range(fewest, mostExclusive) * crowding;

        /// <summary>A share of the cells to place something on, which crowding raises.</summary>
        public float Share(float share) => Math.Min(1, share * crowding);

        /// <summary>How many colours chips take; when not set, four to six.</summary>
        public int? colorCount;

        /// <summary>The colour ids that chips take.</summary>
        public List<int> Colors { get; private set; } = [0, 1, 2, 3];

        public IEnumerable<BoardPosition> Present => MapBoardData.Cells.Where(place => map.slots[place.x, place.y]);

        /// <summary>The cells where new chips enter: those that no other cell falls into.</summary>
        public IEnumerable<BoardPosition> Sources => sources;

        /// <summary>The feet of the falls: cells that pass their chips to no other.</summary>
        public IEnumerable<BoardPosition> Ends => ends;

        /// <summary>The cell that a cell's chips fall into; none for a cell that is not there or falls off the board.</summary>
        private BoardPosition? Next(BoardPosition place)
        {
            if (!Has(place.x, place.y)) return null;
            var (x, y) = map.dropDirection[place.x, place.y] switch
            {
                DropDirection.Down => (0, -1),
                DropDirection.Up => (0, 1),
                DropDirection.Right => (1, 0),
                _ => (-1, 0),
            };
            return Has(place.x + x, place.y + y) ? new BoardPosition(place.x + x, place.y + y) : null;
        }

        /// <summary>Whether chips in the cell fall up or down, rather than sideways.</summary>
        public bool FallsVertically(BoardPosition place) => map.dropDirection[place.x, place.y] is DropDirection.Down or DropDirection.Up;

        public bool IsSource(BoardPosition place) => sources.Contains(place);

        public bool Has(int x, int y) => map.GetSlot(x, y);

        /// <summary>A rectangle that may lose a staircase of cells at its sides, so that each row and column stays unbroken.</summary>
        public void CarveRandomShape()
        {
            int width = dice.Range(SmallestSide, MapData.MaxWidth + 1), height = dice.Range(SmallestSide, MapData.MaxHeight + 1);
            int left = dice.Range(0, MapData.MaxWidth - width + 1), bottom = dice.Range(0, MapData.MaxHeight - height + 1);
            int cut = dice.Value < 0.5f ? dice.Range(1, 3) : 0;
            foreach (var (x, y) in MapBoardData.Cells)
            {
                int fromSide = Math.Min(x - left, left + width - 1 - x);
                bool isCut = fromSide < cut && y >= bottom + height - (cut - fromSide);
                map.slots[x, y] = x >= left && x < left + width && y >= bottom && y < bottom + height && !isCut;
            }
        }

        /// <summary>
        /// Sets the fall of every cell, with other falls on parts of the board if it may, and a source on every cell that no
        /// other falls into; call it once the cells are final.
        /// </summary>
        public void FinishShape(bool mayMixFalls)
        {
            foreach (var (x, y) in Present) map.dropDirection[x, y] = fall;
            if (mayMixFalls && draft.mix != Mix.Core && dice.Value < OtherFallsChance) AddOtherFalls();
            if (mayMixFalls && draft.mix == Mix.Hostile && dice.Value < KnotChance) TieKnots();

            foreach (var place in Present)
            {
                if (Next(place) is not { } next || Next(next) == place) ends.Add(place);
                bool isFed = Utils.straightSides.Any(side =>
                {
                    BoardPosition from = new(place.x + Utils.SideOffsetX(side), place.y + Utils.SideOffsetY(side));
                    return Next(from) == place && Next(place) != from;
                });
                if (!isFed) sources.Add(place);
            }

            int colors = colorCount ?? dice.Range(4, MapData.MaxBlockColor + 1);
            Colors = [.. Enumerable.Range(0, MapData.MaxBlockColor).OrderBy(_ => dice.Value).Take(colors).Order()];
            map.dropBlockProb = [.. Enumerable.Range(0, MapData.MaxBlockColor).Select(color => Colors.Contains(color) ? 25 : 0)];
            if (draft.mix == Mix.Hostile) SourTheDrops();
            foreach (var source in sources) AddSource(source);
        }

        /// <summary>Gives the parts of a split, in halves or quarters, falls of their own, which may meet at any angle.</summary>
        private void AddOtherFalls()
        {
            DropDirection[] ways = [DropDirection.Down, DropDirection.Right, DropDirection.Left, DropDirection.Up];
            var (splitX, splitY) = (dice.Range(2, MapData.MaxWidth - 1), dice.Range(2, MapData.MaxHeight - 1));
            var parts = dice.Range(0, 3) switch
            {
                0 => (Func<BoardPosition, int>)(place => place.x < splitX ? 0 : 1),
                1 => place => place.y < splitY ? 0 : 1,
                _ => place => (place.x < splitX ? 0 : 1) + (place.y < splitY ? 0 : 2),
            };
            DropDirection[] falls = [fall, dice.Pick(ways), dice.Pick(ways), dice.Pick(ways)];
            foreach (var place in Present) map.dropDirection[place.x, place.y] = falls[parts(place)];
        }

        private void AddSource(BoardPosition place)
        {
            if (oddSpout is { } odd && dice.Value < oddSpoutShare)
            {
                odd(this, place);
                return;
            }
            if (dice.Value < WeightedSourceChance)
            {
                map.AddGeneratorSpecialDropList(place);
                foreach (int color in Colors) map.SetGeneratorSpecialDropBlock(place, color, $"N{color + 1}", 20);
                string special = SourceSpecial();
                map.SetGeneratorSpecialDropBlock(place, MapDataGeneratorSpecialDrop.GetGeneratorSpecialBlockIndex(special), special, 3);
                return;
            }

            map.AddGeneratorDropList(place);
            if (dice.Value >= DropListChance) return;
            for (int index = 0; index < MapData.MaxDropList; index++)
            {
                string entry = dice.Value < 0.3f ? SourceSpecial() : dice.Value < 0.5f ? $"N{dice.Pick(Colors) + 1}" : "0";
                map.SetGeneratorDropBlock(place, index, entry);
            }
        }

        /// <summary>Takes cells at random that hold a plain chip and nothing else, away from sources and reserved cells.</summary>
        public List<BoardPosition> Take(int count, Func<BoardPosition, bool>? fits = null) =>
            TakeInto(taken, count, place => IsFree(place) && (fits?.Invoke(place) ?? true));

        /// <summary>Takes cells for jails, which may also hold a special chip.</summary>
        public List<BoardPosition> TakeForJails(int count) =>
            TakeInto(jailed, count, place => IsFree(place, overChips: true) && !jailed.Contains(place));

        private List<BoardPosition> TakeInto(HashSet<BoardPosition> into, int count, Func<BoardPosition, bool> fits)
        {
            var free = Present.Where(fits).ToList();
            dice.Shuffle(free);
            var chosen = free.Take(count).ToList();
            into.UnionWith(chosen);
            return chosen;
        }

        /// <summary>Whether a cell may take something that moves the way a section or rail does.</summary>
        public bool IsStill(BoardPosition place) => IsFree(place) && !moving.Contains(place);

        public bool IsFree(BoardPosition place, bool overChips = false) =>
            (overChips ? !blocked.Contains(place) : !taken.Contains(place)) && Has(place.x, place.y) &&
            !reserved.Contains(place) && !sources.Contains(place);

        public void Block(IEnumerable<BoardPosition> places) => blocked.UnionWith(places);

        public void Claim(IEnumerable<BoardPosition> places) => taken.UnionWith(places);

        /// <summary>A special chip that a source may drop, as its code.</summary>
        private string SourceSpecial()
        {
            string[] kinds = draft.mix == Mix.Core ? ["B", "H", "V", "W"] : ["B", "H", "V", "W", "L"];
            return dice.Pick(kinds) switch
            {
                "W" => "N0W",
                "L" => "N0L",
                var letter => $"N{RandomColorNumber()}{letter}",
            };
        }

        public int RandomColorNumber() => dice.Pick(Colors) + 1;
    }
}
