/*
 * Checks the life of a view: which hooks it gets and in what order, how stacks, tabs and pooling
 * create and remove it, and that nothing keeps it alive after its scene. Probe writes a word for
 * each hook it receives, and Take returns the words since the last call and clears them, so each
 * assertion covers just the step before it. Views are pushed on the canvas's default stacker,
 * which all tests but one use while it is still empty. The templates of the nested views have to
 * be registered before any of them is created.
 */
using System.Runtime.CompilerServices;
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Framework;

public sealed class ViewTests : IDisposable
{
    /// <summary>
    /// The hooks of a view that has just been pushed, in their order.
    /// </summary>
    const string Opening = "Create Initialize On Update";

    readonly GameDriver game = new GameDriver().OpenCanvas();
    /// <summary>
    /// Reads the canvas that the initialiser of game has opened, so it must stay below that field.
    /// </summary>
    readonly UIViewStacker stacker = UICanvas.Instance.DefaultStacker;

    public ViewTests() => Assets.Register(typeof(ViewTests).Assembly);

    public void Dispose() => game.Dispose();

    [Fact]
    public void HooksFollowTheViewsLifeAndRedrawsAreMerged()
    {
        var view = Push();
        Assert.Equal(Opening, view.Take());

        game.Run(() => Array.ForEach([1, 2, 3], _ => view.UpdateView()));
        Assert.Equal("Update", view.Take());

        // The redraw asked for while the view is off adds nothing of its own: one Update follows
        // the On.
        game.Run(() => view.SetActive(false)).Run(view.UpdateView).Run(() => view.SetActive(true));
        Assert.Equal("Off On Update", view.Take());

        game.Run(view.Rebind);
        // No Create here: the view keeps its object and only goes through the later hooks again.
        Assert.Equal("Off Finalize Initialize On Update", view.Take());

        // A redraw asked for after the pop must reach no hook, as the view has already been
        // finalised.
        game.Run(() => ViewStacker.PopView(view)).Run(view.UpdateView);
        Assert.Equal("Off Finalize", view.Take());
    }

    [Fact]
    public void ARedrawAskedForUnderAHiddenParentComesWhenThatIsShown()
    {
        stacker.SetActive(false);
        var view = Push();
        game.Run(view.UpdateView);
        // The first Update comes even under the hidden parent. The one asked for afterwards is
        // missing here and arrives as soon as the stacker is shown.
        Assert.Equal(Opening, view.Take());

        stacker.SetActive(true);
        Assert.Equal("Update", view.Take());
    }

    [Fact]
    public void AViewMadeUnderAParentNeverShownLetsGoOfWhatOutlivesItsScene()
    {
        var hooks = new List<string>();
        var follower = MakeRoomFollower(hooks);
        game.LeaveScene();

        Assert.Equal("On Off", string.Join(' ', hooks));
        // The second collection is for objects with a finaliser, whose memory is freed only after
        // that has run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(follower.IsAlive);
    }

    // In a scene of its own and apart, so that nothing of the test keeps the view's scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference MakeRoomFollower(List<string> hooks)
    {
        game.OpenCanvas();
        var hidden = UICanvas.Instance.DefaultStacker.Transform;
        hidden.SetActive(false);
        // Hooks is set in the callback, before the view gets its On; set later, that word would go
        // into the view's own list. Only a weak reference leaves this method, so the caller cannot
        // keep the view alive.
        return new(
            game.Open(() => ComponentView.CreateView<RoomFollower>(TemplatePath.UI, hidden, view => view.Hooks = hooks))
        );
    }

    [Fact]
    public void APooledViewIsParkedOnceAndReusedUntilItsLabelIsReleased()
    {
        PooledProbe Create() => ComponentView.CreateView<PooledProbe>(TemplatePath.Battle, "pooledprobe", null);
        var first = Create();
        first.Take();
        Assets.ReleaseInstance(first);
        // The second release must not park the view again, or the two Create calls below would
        // hand the same view to two owners.
        Assets.ReleaseInstance(first);

        Assert.Same(first, Create());
        Assert.NotSame(first, Create());
        // Off and Finalize come from the parking, the rest from the reuse. Create is missing
        // because the object was never built anew.
        Assert.Equal("Off Finalize Initialize On Update", first.Take());

        Assets.ReleaseInstance(first);
        game.Await(() => Assets.ReleaseAssetPoolAsync(nameof(PooledProbe)));
        Assert.True(first.IsDestroyed());
    }

    [Fact]
    public void PoppingTakesEverythingAboveAndTellsEachListenerOnce()
    {
        var (a, b, c, d) = (Push(), Push(), Push(), Push());
        var tops = new List<ComponentView?>();
        void Listen(UIViewStacker _, ComponentView? top) => tops.Add(top);
        stacker.SetChangedStackEventListener(true, Listen);
        // Registered twice on purpose: the listener must still hear of each change once.
        stacker.SetChangedStackEventListener(true, Listen);

        // d is already on top, so nothing is popped and the listener hears nothing.
        stacker.PopToView(d);
        // Takes d as well, since it lies above c, and reports only the new top, b. The same call
        // again finds c gone and changes nothing.
        ViewStacker.PopView(c);
        ViewStacker.PopView(c);
        Assert.Equal([b, a], stacker.GetViews());

        // d has left the stack by now, and the call empties it. The listener hears a single null
        // and is not told of a on the way.
        stacker.PopView(d);
        Assert.Equal([b, null], tops);
        game.WaitUntilGone<Probe>();
    }

    [Fact]
    public void TabsReplaceTheirRootViewAndMayAllBeSwitchedOff()
    {
        var panel = game.Open(() => ViewStacker.PushView<TabProbe>(stacker.Transform));
        var first = game.WaitFor<Probe>();
        game.Run(panel.SelectTab<OtherProbe>).Run(panel.SelectTab<OtherProbe>);
        Assert.True(first.IsDestroyed());
        // The search for Probe also finds classes derived from it, which is why the exact type is
        // checked here and the later wait covers both tabs.
        Assert.IsType<OtherProbe>(game.Find<Probe>());

        // The first tap brings back tab One and the second switches it off, which leaves no root
        // view and adds the null to Changes.
        game.Tap("One").Tap("One").WaitUntilGone<Probe>();
        Assert.Equal([typeof(Probe), typeof(OtherProbe), typeof(Probe), null], panel.Changes);
    }

    [Fact]
    public void ATouchOnTheBackdropPopsTheScreenAndTellsItsOwner()
    {
        var view = Push();
        // Stays -1 if the owner is never told. The expected 0 means that the view has left the
        // stack before the callback runs.
        var countWhenTold = -1;
        view.Object.AsButton()
            .With(new DestructionView { OnReleaseInstance = () => countWhenTold = stacker.GetStackCount() });
        game.Tap(view);

        Assert.Equal(0, countWhenTold);
    }

    Probe Push() => ViewStacker.PushView<Probe>(stacker.Transform);

    class Probe : ComponentView
    {
        readonly List<string> hooks = [];

        public string Take()
        {
            var taken = string.Join(' ', hooks);
            hooks.Clear();
            return taken;
        }

        public void Rebind() => Reinitialize(null);

        protected override void OnCreateView() => hooks.Add("Create");

        protected override void OnInitializeView() => hooks.Add("Initialize");

        protected override void OnActiveView(bool active) => hooks.Add(active ? "On" : "Off");

        protected override void OnUpdateView() => hooks.Add("Update");

        protected override void OnFinalizeView() => hooks.Add("Finalize");

        [Template(TemplatePath.UI)]
        static SceneObject Layout(Probe view) => Ui.Stack();
    }

    /// <summary>Follows the rooms, whose news outlives every scene.</summary>
    sealed class RoomFollower : ComponentView
    {
        public List<string> Hooks { get; set; } = [];

        protected override void OnActiveView(bool active)
        {
            Hooks.Add(active ? "On" : "Off");
            // Removing a handler that is not there does nothing, so this is harmless the first
            // time and keeps a repeated On from subscribing twice. On the way to Off it is the
            // step that frees the view, since the static event would otherwise hold it.
            RoomLauncher.OnRoomChanged -= OnRoomChanged;
            if (active)
                RoomLauncher.OnRoomChanged += OnRoomChanged;
        }

        void OnRoomChanged(RoomDriver driver) => UpdateView();

        [Template(TemplatePath.UI)]
        static SceneObject Layout(RoomFollower view) => Ui.Stack();
    }

    sealed class OtherProbe : Probe
    {
        [Template(TemplatePath.UI)]
        static SceneObject Layout(OtherProbe view) => Ui.Stack();
    }

    sealed class PooledProbe : Probe
    {
        /// <summary>
        /// Lets a release park the view for the next Create instead of destroying it.
        /// </summary>
        public override bool AllowsPooling => true;

        [Template(TemplatePath.Battle)]
        static SceneObject Layout(PooledProbe view) => new();
    }

    sealed class TabProbe : UITabView
    {
        /// <summary>
        /// One entry for each change of tab, with null for the state in which no tab is on.
        /// </summary>
        public List<Type?> Changes { get; } = [];

        protected override void OnTabChanged(TabInfo? tabInfo) => Changes.Add(tabInfo?.RootView);

        /// <summary>
        /// AllowsAllOff is what lets a tap on the selected tab switch it off.
        /// </summary>
        [Template(TemplatePath.UI)]
        static SceneObject Layout(TabProbe view) =>
            Ui.Column(
                Kit.Tabs(view.Tab<Probe>(Kit.Tab("One")), view.Tab<OtherProbe>(Kit.Tab("Two")))
                    .Set<ToggleGroup>(group => group.AllowsAllOff = true),
                view.TabHost()
            );
    }
}
