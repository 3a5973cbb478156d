namespace Brevant.Playtest;

public static partial class LevelMixer
{
    /// <summary>A sub-map under construction: its shape, its fall and which cells its features have taken.</summary>
    private sealed class Sheet(Draft draft, MapBoardData map, DropDirection fall)
    {
        private const float DropListChance = 0.25f, WeightedSourceChance = 0.15f, SecondFallChance = 0.3f;

        public readonly Draft draft = draft;
        public readonly MapBoardData map = map;
        public readonly DropDirection fall = fall;

        /// <summary>Cells that no feature may change, such as the exits and the gates.</summary>
        public readonly HashSet<BoardPosition> reserved = [];

        /// <summary>The cells of sections, which carry what lies on them but must not be part of another moving thing.</summary>
        public readonly HashSet<BoardPosition> moving = [];

        private readonly HashSet<BoardPosition> jailed = [];

        private readonly HashSet<BoardPosition> taken = [];
        private readonly HashSet<BoardPosition> blocked = [];
        private readonly HashSet<BoardPosition> sources = [];
        private readonly HashSet<BoardPosition> ends = [];

        public RandomStream dice => draft.dice;

        /// <summary>The colour ids that chips take.</summary>
        public List<int> Colors { get; private set; } = [0, 1, 2, 3];

        public IEnumerable<BoardPosition> Present => MapBoardData.Cells.Where(place => map.slots[place.x, place.y]);

        /// <summary>The cells where chips enter: the first cell of each run of cells along the fall.</summary>
        public IEnumerable<BoardPosition> Sources => sources;

        /// <summary>The last cell of each run along the fall.</summary>
        public IEnumerable<BoardPosition> Ends => ends;

        /// <summary>One cell along a fall.</summary>
        private static (int X, int Y) Step(DropDirection way) => way switch
        {
            DropDirection.Down => (0, -1),
            DropDirection.Up => (0, 1),
            DropDirection.Right => (1, 0),
            _ => (-1, 0),
        };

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
        /// Sets the fall of every cell, now and then another one on one side of the board, and a source on every cell that
        /// no other falls into; call it once the cells are final.
        /// </summary>
        public void FinishShape()
        {
            foreach (var (x, y) in Present) map.dropDirection[x, y] = fall;
            if (draft.mix == Mix.All && dice.Value < SecondFallChance) AddSecondFall();

            foreach (var place in Present)
            {
                var (x, y) = place;
                var (stepX, stepY) = Step(map.dropDirection[x, y]);
                if (!Has(x + stepX, y + stepY)) ends.Add(place);
                bool isFed = Utils.straightSides.Any(side =>
                {
                    var (fromX, fromY) = (x + Utils.SideOffsetX(side), y + Utils.SideOffsetY(side));
                    var (nextX, nextY) = Has(fromX, fromY) ? Step(map.dropDirection[fromX, fromY]) : (0, 0);
                    return (nextX, nextY) != (0, 0) && (fromX + nextX, fromY + nextY) == (x, y);
                });
                if (!isFed) sources.Add(place);
            }

            int colors = dice.Range(4, MapData.MaxBlockColor + 1);
            Colors = [.. Enumerable.Range(0, MapData.MaxBlockColor).OrderBy(_ => dice.Value).Take(colors).Order()];
            map.dropBlockProb = [.. Enumerable.Range(0, MapData.MaxBlockColor).Select(color => Colors.Contains(color) ? 25 : 0)];
            foreach (var source in sources) AddSource(source);
        }

        /// <summary>
        /// Gives one side of a split another fall. Two sides that fall toward each other would pass chips back and forth,
        /// so that pair is never chosen.
        /// </summary>
        private void AddSecondFall()
        {
            bool isSplitUpright = dice.Value < 0.5f;
            int split = dice.Range(2, MapData.MaxWidth - 1);
            var other = dice.Pick([DropDirection.Down, DropDirection.Right, DropDirection.Left, DropDirection.Up]);
            var (near, far) = isSplitUpright ? (DropDirection.Right, DropDirection.Left) : (DropDirection.Up, DropDirection.Down);
            if ((fall, other) == (near, far)) return;

            foreach (var (x, y) in Present.Where(place => (isSplitUpright ? place.x : place.y) >= split)) map.dropDirection[x, y] = other;
        }

        private void AddSource(BoardPosition place)
        {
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

        /// <summary>Takes cells that hold a plain chip and nothing else, away from sources and reserved cells.</summary>
        public List<BoardPosition> Take(int count, Func<BoardPosition, bool>? fits = null)
        {
            var free = Present.Where(place => IsFree(place) && (fits?.Invoke(place) ?? true)).ToList();
            dice.Shuffle(free);
            var chosen = free.Take(count).ToList();
            taken.UnionWith(chosen);
            return chosen;
        }

        /// <summary>Takes cells for a jail, which may hold a special chip.</summary>
        public List<BoardPosition> TakeForJails(int count)
        {
            var free = Present.Where(place => IsFree(place, overChips: true) && !jailed.Contains(place)).ToList();
            dice.Shuffle(free);
            var chosen = free.Take(count).ToList();
            jailed.UnionWith(chosen);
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
