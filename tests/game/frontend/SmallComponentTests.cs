/*
 * Checks single interface components and effects on a bare host, without the game around them.
 * Each test builds nodes, advances time or sends an input event, and then reads the resulting
 * state. The class is itself the data source of the recycling list, which calls back to it
 * whenever an object takes over another index.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class SmallComponentTests : IDisposable, IEventDynamicScrollRect
{
    private readonly HeadlessHost host = new();
    private readonly Node screen = Node.Create(() => Ui.Screen("screen", ViewLayer.Interface));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Renames the reused node after its new index, which is how the list test finds item 99 or 0
    /// by name.
    /// </summary>
    Node IEventDynamicScrollRect.GetReplaceObject(Node replaceObj, int index) => replaceObj.Named($"{index}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AParticleEffectGoesWhenItsLastParticleHasDied(bool kills)
    {
        var effect = Node.Create("effect")
            .With(new ParticleSystem { Duration = 1, Lifetime = 0.5f }, new ParticleEffect { killAfterLifetime = kills });
        // The last particle is born at 1 s and lives 0.5 s, so the effect ends at 1.5 s. The
        // checks fall at 1.45 and 1.55 s.
        host.Run(1.45f);
        Assert.False(effect.IsDestroyed);
        host.Run(0.1f);
        Assert.Equal(kills, effect.IsDestroyed);
    }

    /// <summary>
    /// The rows fit top = offset + 0.5 and foot = offset - 0.5, each held between 0 and 1. Offset 2
    /// thus gives 1 and 1, offset 0 gives 0.5 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0)]
    [InlineData(1, 1, 0.5f)]
    [InlineData(2, 1, 1)]
    [InlineData(0, 0.5f, 0)]
    public void AGradientShadesItsLabel(float offset, float top, float foot)
    {
        screen.Label("25").Node.Add(new Gradient { Offset = offset });
        var style = host.Draw().Texts[0].Style;
        Assert.Equal((top, foot), (style.Top.R, style.Bottom.R));
    }

    [Fact]
    public void APunchSwingsOnItsOwnAxisAndSettlesWhereItBegan()
    {
        var node = Node.Create("node").At(7, 0);
        var punch = TweenPunchPosition.Begin(node, 1, new Vector3(0, 20, 0));
        host.Run(0.5f);
        Assert.Equal(7, node.Position.X);
        Assert.Equal(-0.54f, node.Position.Y, 0.01f);

        // At 1.1 s the one-second punch is over: the node is back exactly and the tween is off. A
        // punch of zero length is finished at once and leaves the scale at one.
        host.Run(0.6f);
        Assert.Equal((new Vector3(7, 0, 0), false), (node.Position, punch.Enabled));
        Assert.Equal((false, Vector2.One), (TweenPunchScale.Begin(node, 0, new Vector3(3)).Enabled, node.LocalScale));
    }

    [Fact]
    public void AButtonSwapsItsLooksEvenUnderThePointer()
    {
        var node = screen.Group("button").Sized(100);
        var (normal, disabled) = (node.Group("normal"), node.Group("disabled"));
        var button = node.Add(new ButtonActiveGameobject { ObjNormalState = normal, ObjDisabledState = disabled, Interactable = false });
        Assert.Equal((false, true), (normal.IsActive, disabled.IsActive));

        // The pointer rests on the button before it becomes interactable, so the look has to
        // change without a new pointer event.
        host.Send(InputEvent.Move(node.Middle()));
        button.Interactable = true;
        Assert.Equal((true, false), (normal.IsActive, disabled.IsActive));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void ARecyclingListShowsBothEndsWithAFewObjects(bool isVertical, int eachLine)
    {
        var view = screen.Group("view").Sized(300);
        var content = view.Group("content");
        var list = view.Add<DynamicScrollRect>(
            isVertical ? new DynamicScrollRectVertical { Content = content } : new DynamicScrollRectHorizontal { Content = content });
        list.Init(this, Enumerable.Range(0, 4 * eachLine).Select(n => new Node($"{n}")), 100, 90, 10, eachLine, itemAnotherSize: 100);

        // Scrolls far past each end in turn, so the list has to stop with its last or first item
        // inside the view.
        foreach (var (notches, item) in new[] { (-999, "99"), (999, "0") })
        {
            host.Send(InputEvent.Wheel(view.Middle(), notches));
            Assert.True(view.Rect.Contains(host.Find(item).Position));
        }
        // Four lines of objects serve all the items: 4 objects in the vertical list, 12 in the
        // horizontal one with three to a line.
        Assert.Equal(4 * eachLine, content.Children.Count);
    }
}
