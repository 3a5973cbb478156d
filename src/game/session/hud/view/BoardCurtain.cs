namespace Brevant.Session;

/// <summary>While its node is active, the board is drawn only inside a mask's window, and the reef shows all around.</summary>
public sealed class BoardCurtain : Renderer
{
    public BoardMask? Mask
    {
        get;
        set
        {
            field = value;

            // The frame of a dig stays put while the cells scroll, so it is drawn whole, before the curtain closes.
            SortingOrder = value?.Type == CPanelGameUI.GameCameraMaskingType.Digging ? BoardOrder.Cell - 1 : int.MinValue;
        }
    }

    protected override void OnCreate() => Node.Add(new End { SortingLayer = int.MaxValue });

    protected override void Draw(DrawList list) => list.PushClip(Mask?.Window ?? list.Clip);

    private sealed class End : Renderer
    {
        protected override void Draw(DrawList list) => list.PopClip();
    }
}
