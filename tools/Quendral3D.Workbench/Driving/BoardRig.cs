namespace Quendral3D.Workbench.Driving;

/// <summary>A board alone in an empty scene, with hand-picked items and no level round it, played by pointer.</summary>
public sealed class BoardRig
{
    private const int LevelWithCombo = 10;
    private const int Columns = 6, Rows = 6;
    private const float ItemScale = 1.25f, Spacing = 1.45f;
    private const int AimSteps = 4;

    private readonly GameDriver _game;

    public BoardRig(GameDriver game, LevelController.LevelType levelType = LevelController.LevelType.Normal)
    {
        _game = game;
        Scenes.Load(GameConstants.TOKEN_SCENE_NAME_EMPTY);
        game.Frames();
        Controllers.UserController.SetUserLevel(LevelWithCombo);
        Controllers.SessionDataController.LevelType = levelType;
        Board = Scenes.Active.Add(new Board());
        Board.InputController.OnTouchDown += Rules.StartDetectPairMatchItem;
        Board.InputController.OnTouchDrag += (_, _) => Rules.OnDetectPairMatchItem();
        Board.InputController.OnTouchUp += Rules.StopDetectPairMatchItem;
        Board.InputController.SetInputDetectionStatus(true);
        Rules.PreparePairMatchGameArea(LevelWithCombo, levelType);
    }

    public Board Board { get; }

    public PairMatchController Rules => Board.PairMatchController;

    public List<PairMatchItem> Items => Rules.GetInstantiatedPairMatchItemList();

    /// <summary>The tray from left to right, a letter for each kind: "AAB".</summary>
    public string Tray => string.Concat(Rules.CurrentMatchPoint.GetSeats().Select(seat => LetterOf(seat.Item)));

    private static IReadOnlyList<PairMatchItemConfig> Kinds => Controllers.PairController.GetPairMatchItemConfigs();

    public static PairMatchItemTypes KindOf(char letter) => Kinds[letter - 'A'].PairMatchItemType;

    /// <summary>Lays out a triple for each letter, side by side while there is room, lets them settle and starts play.</summary>
    public BoardRig Deal(string letters) => Deal([.. letters.Select(letter => Kinds[letter - 'A'])]);

    /// <summary>Heaps up triples of some kinds, drawn from all over the catalogue.</summary>
    public BoardRig DealHeap(int kinds, int triplesOfEach)
    {
        var chosen = CommonUtil.GetRandomElementsFromList(Kinds, kinds);
        return Deal([.. Enumerable.Repeat(chosen, triplesOfEach).SelectMany(round => round)]);
    }

    /// <summary>An item of a kind that lies on the board.</summary>
    public PairMatchItem Loose(char letter) => Items.First(item => LetterOf(item) == letter && !Rules.IsPicked(item));

    /// <summary>A screen point at which the item shows, if there is one.</summary>
    public Vector2? AimAt(PairMatchItem item)
    {
        var offsets = from x in Enumerable.Range(-AimSteps, 2 * AimSteps + 1)
                      from y in Enumerable.Range(-AimSteps, 2 * AimSteps + 1)
                      select new Vector2(x, y) * Screen.Width / 70;
        var centre = Board.Camera.WorldToScreen(item.Position);
        return offsets.OrderBy(offset => offset.Length()).Select(offset => (Vector2?)(centre + offset))
            .FirstOrDefault(point => Rules.FindItemAt(point!.Value) == item);
    }

    /// <summary>Puts the finger on an item and keeps it there.</summary>
    public void Press(PairMatchItem item)
    {
        _game.Host.MovePointer(AimAt(item) ?? throw new InvalidOperationException($"{item.Name} is hidden."));
        _game.Host.SetButton(true);
        _game.Frames();
    }

    public void Release()
    {
        _game.Host.SetButton(false);
        _game.Frames();
    }

    /// <summary>Clicks an item for each letter, as fast as the pointer allows.</summary>
    public void Pick(string letters)
    {
        foreach (char letter in letters)
        {
            Press(Loose(letter));
            Release();
        }
    }

    /// <summary>The letter of a kind, for kinds beyond the first few too: "A" plus its place in the catalogue.</summary>
    public static char LetterOf(PairMatchItemTypes kind) => (char)('A' + Kinds.TakeWhile(config => config.PairMatchItemType != kind).Count());

    private static char LetterOf(PairMatchItem item) => (char)('A' + Kinds.TakeWhile(kind => kind != item.PairMatchItemConfig).Count());

    private static Vector3 CellOf(int index) => new Vector3(
        index % Columns - (Columns - 1) / 2f, index / (Columns * Rows), index / Columns % Rows) * Spacing + new Vector3(0, 0.9f, 13.9f);

    private BoardRig Deal(List<PairMatchItemConfig> triples)
    {
        PairMatchItemFactory.Preload(triples);
        List<PairMatchItemConfig> kinds = [.. triples, .. triples, .. triples];
        CommonUtil.ShuffleList(kinds);
        Rules.PreparePairMatch(LevelWithCombo, kinds.Select((kind, index) =>
            PairMatchItemFactory.Create(kind, Board.Container, CellOf(index), Rng.Rotation, new Vector3(ItemScale))));
        Items.ForEach(item => item.ReleasePairMatchItem());
        Rules.StartPairMatch();
        _game.Frames(3);
        _game.WaitUntil(() => Items.TrueForAll(item => item.IsSleeping));
        return this;
    }
}
