namespace Brevant.Session;

/// <summary>While its node is active, the board is drawn only inside a mask's window, and the reef shows all around.</summary>
public sealed class BoardCurtain : Renderer
{
    public BoardMask? Mask { get; set; }

    protected override void OnCreate()
    {
        SortingOrder = int.MinValue;
        Node.Add(new Step(OpenForFrame) { SortingOrder = BoardOrder.DiggingFrame - 1 });
        Node.Add(new Step(CloseAfterFrame) { SortingOrder = BoardOrder.DiggingFrame + 1 });
        Node.Add(new Step(list => list.PopClip()) { SortingLayer = int.MaxValue });
    }

    protected override void Draw(DrawList list) => list.PushClip(Mask?.Window ?? list.Clip);

    // The frame of a dig stays put while the cells scroll under it, so it is drawn whole.
    private void OpenForFrame(DrawList list)
    {
        if (Mask?.Type == CPanelGameUI.GameCameraMaskingType.Digging) list.PopClip();
    }

    private void CloseAfterFrame(DrawList list)
    {
        if (Mask?.Type == CPanelGameUI.GameCameraMaskingType.Digging) Draw(list);
    }

    private sealed class Step(Action<DrawList> draw) : Renderer
    {
        protected override void Draw(DrawList list) => draw(list);
    }
}
