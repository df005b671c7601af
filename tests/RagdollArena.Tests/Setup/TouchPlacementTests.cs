/*
 * Plays scripted mouse input against the two TouchLR areas and checks what gets placed, counted,
 * charged and announced. Field builds the scene: an arena, a camera, a left and a right area, and
 * one button that blocks the pointer. A test selects an item through its GameManager flag, taps a
 * screen point, and then reads the controller's lists, the saved coins, the panels or the fired
 * find lists. StandInItems names each copy after its template field, which is how the expected
 * names identify side and item.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Input;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;
using RagdollArena.Setup;
using RagdollArena.Tests.Core;

namespace RagdollArena.Tests.Setup;

public class TouchPlacementTests
{
    // A 1280 × 720 screen over a view 20 units high centred on the origin: 36 pixels a unit. The
    // left area covers x < 0, the right one x > 0; a button sits at the screen point OverUi.
    private static readonly Vector2 LeftPoint = new(400, 300), OtherLeftPoint = new(300, 500), RightPoint = new(900, 300), OverUi = new(200, 200);

    /// <summary>
    /// One complete placement scene per test. It owns the arena, so disposing the field disposes
    /// everything built in it.
    /// </summary>
    private sealed class Field : IDisposable
    {
        public readonly ArenaFixture Arena;
        public readonly ScriptedInput Input;
        public readonly TouchLR Left, Right;
        public readonly Camera Camera;

        /// <summary>
        /// The screen sizes, the saved tutorial state, the areas and the button are all set up
        /// before Arena.Start, so the components start with them in place. Both areas share one
        /// catalogue, so a left and a right copy differ only by the template that the area picks.
        /// </summary>
        public Field(bool campaign, bool tutorialDone = true)
        {
            Arena = new ArenaFixture(campaign);
            var engine = Arena.Engine;
            engine.Rendering.SetScreenSize(1280, 720);
            engine.UI.SetScreenSize(1280, 720);
            SaveData.SetTutorialDone(tutorialDone ? 1 : 0);
            var cam = new GameObject(engine, "Main Camera") { Tag = Camera.MainCameraTag };
            Camera = cam.AddComponent<Camera>();
            Camera.OrthographicSize = 10f;
            var items = StandInItems.Create();
            Left = Area(engine, "left area", -15f, left: true, items);
            Right = Area(engine, "right area", 15f, left: false, items);
            var canvas = new GameObject(engine, "button canvas").AddComponent<Canvas>();
            // The reference resolution equals the screen size, so canvas units and screen pixels
            // match and the button lies where OverUi points.
            canvas.ReferenceResolution = new Vector2(1280, 720);
            var button = new GameObject(engine, "item button");
            button.Transform.SetParent(canvas.Transform, false);
            button.AddComponent<UiImage>().Rect.Place(Vector2.Zero, new Vector2(120, 120), OverUi);
            Input = new ScriptedInput(engine);
            Arena.Start();
        }

        public GameManager M => Arena.Manager;
        public GameController C => Arena.Controller;

        /// <summary>Copies placed by the areas (stand-ins are named after their template field).</summary>
        public string[] Placed(bool left) =>
            (left ? C.listObject_Left : C.listObject_Right).Where(o => o.Exists() && !o.Name.EndsWith(" unit")).Select(o => o.Name).ToArray();

        /// <summary>
        /// Press and release fall in separate steps, so the area sees a press first and a release
        /// later. The held seconds run between the two and lengthen the press by that much.
        /// </summary>
        public void Tap(Vector2 at, float held = 0f)
        {
            Input.MoveMouse(at).PressMouse().Step();
            if (held > 0f) Arena.Engine.RunSeconds(held, Input.FrameTime);
            Input.ReleaseMouse().Step();
        }

        public void Dispose() => Arena.Dispose();
    }

    /// <summary>
    /// x is the centre of a box 30 wide, so -15 covers -30 to 0 and 15 covers 0 to 30, and the two
    /// areas meet at the middle of the view. The box is a trigger on the placement layer, so it can
    /// be hit by a pointer without pushing bodies.
    /// </summary>
    private static TouchLR Area(Engine engine, string name, float x, bool left, DataEquids items)
    {
        var obj = new GameObject(engine, name) { Layer = GameLayers.Placement };
        obj.Transform.Position = new Vector2(x, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(30f, 40f);
        box.IsTrigger = true;
        var touch = obj.AddComponent<TouchLR>();
        touch.isLeft = left;
        touch.dataEquids = items;
        return touch;
    }

    /// <summary>
    /// Raises one selection flag and sets its price, but leaves flags raised earlier as they are. A
    /// test that changes to another item and needs it alone has to call ClearSelectionFlags first.
    /// </summary>
    private static void Select(GameManager m, string flag, int price = 10)
    {
        ItemTable.ByFlag(flag).Selected.Set(m, true);
        m.coinCurrent = price;
    }

    [Fact]
    public void A_short_click_on_the_left_area_places_the_selected_fighter_under_the_cursor()
    {
        using var f = new Field(campaign: false);
        Select(f.M, nameof(GameManager.isRagdoll_Xam));
        f.Tap(LeftPoint);
        Assert.Equal(["Ragdoll_Xanh_L"], f.Placed(left: true));
        var copy = f.C.listObject_Left.Single(o => o.Name == "Ragdoll_Xanh_L");
        var expected = f.Camera.ScreenToWorldPoint(LeftPoint);
        // Compared to 3 decimals. For x, 400 pixels is 240 left of the screen centre at 640, and
        // 240 / 36 puts the copy at about -6.667.
        Assert.Equal(expected.X, copy.Transform.Position.X, 3);
        Assert.Equal(expected.Y, copy.Transform.Position.Y, 3);
        Assert.Equal(1, f.C.value_Left);
        Assert.Empty(f.Placed(left: false));
    }

    /// <summary>
    /// The cases sit on both sides of each limit: a hold of 0.3 s places and 0.6 s does not, 14
    /// persons leave room for one more and 15 do not, and 30 coins pay a price of 30 while 29 do
    /// not. The ballista is still placed when 15 persons stand there. Only the person and coin
    /// limits show a panel; the other refusals are silent.
    /// </summary>
    public static TheoryData<string, string[], string?> Refusals => new()
    {
        // case, what the left area holds afterwards, the panel shown
        { "short click", ["Ragdoll_Xanh_L"], null },
        { "press over the interface", [], null },
        { "release over the interface", [], null },
        { "held 0.3 s", ["Ragdoll_Xanh_L"], null },
        { "held 0.6 s", [], null },
        { "nothing selected", [], null },
        { "tutorial latch already set", [], null },
        { "14 persons of other kinds", ["Ragdoll_Xanh_L"], null },
        { "15 persons of other kinds", [], "limit green" },
        { "15 persons, a ballista", ["mcBallisa_L"], null },
        { "coins equal to the price", ["Ragdoll_Xanh_L"], null },
        { "coins one short", [], "limit coin" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Placement_refuses_in_its_order_and_shows_only_its_panels(string situation, string[] placed, string? panel)
    {
        // The wording of the case drives the setup, so renaming a case can silently change what it
        // tests. Coin cases run in the campaign, the others in the sandbox, and the latch case
        // runs with the tutorial unfinished.
        bool campaign = situation.StartsWith("coins");
        bool tutorial = situation.StartsWith("tutorial");
        using var f = new Field(campaign, tutorialDone: !tutorial);
        string flag = situation.Contains("ballista") ? nameof(GameManager.isBallista) : nameof(GameManager.isRagdoll_Xam);
        if (situation != "nothing selected") Select(f.M, flag, price: 30);
        // These persons count towards the limit, but Placed leaves them out by their name ending,
        // so the expected arrays hold only what the tap added.
        if (situation.StartsWith("14")) for (int i = 0; i < 14; i++) f.Arena.Place(left: true);
        if (situation.StartsWith("15")) for (int i = 0; i < 15; i++) f.Arena.Place(left: true);
        // With the tutorial unfinished, a hint value of 1 stands for a left placement already
        // made, so the tap must add nothing.
        if (tutorial) f.C.spawnLeftHint = 1;
        if (campaign) SaveData.SetCoin(situation.Contains("short") ? 29 : 30);
        // Read after the setup persons are in, so the later check measures the tap alone: 14
        // before becomes 15 after.
        int before = f.C.value_Left;

        switch (situation)
        {
            case "press over the interface":
                // The pointer moves between press and release, so just one end of the click is
                // over the button. Either end is enough to refuse the placement.
                f.Input.MoveMouse(OverUi).PressMouse().Step().MoveMouse(LeftPoint).ReleaseMouse().Step();
                break;
            case "release over the interface":
                f.Input.MoveMouse(LeftPoint).PressMouse().Step().MoveMouse(OverUi).ReleaseMouse().Step();
                break;
            case "held 0.3 s": f.Tap(LeftPoint, 0.3f); break;
            case "held 0.6 s": f.Tap(LeftPoint, 0.6f); break;
            default: f.Tap(LeftPoint); break;
        }

        Assert.Equal(placed, f.Placed(left: true));
        // Collects all three panels, not just the expected one, so a panel shown by mistake fails
        // the case as well.
        string[] panels = [.. new[] { f.C.panelLimitHumanGreen, f.C.panelLimitHumanRed, f.C.panelLimitCoin }.Where(p => p!.ActiveSelf).Select(p => p!.Name)];
        Assert.Equal(panel is null ? [] : [panel], panels);
        // True for any copy that was placed. The ballista also raises value_Left by one, although
        // the person limit does not stop it.
        bool person = placed.Length > 0;
        Assert.Equal(before + (person ? 1 : 0), f.C.value_Left);
        // An accepted copy costs the full price, 30 - 30 = 0, and a refused one leaves the 29
        // coins untouched.
        if (campaign) Assert.Equal(situation.Contains("short") ? 29 : 0, SaveData.Coin);
    }

    /// <summary>
    /// The first tap leaves a valid press point behind. A later press on the button must not let
    /// its release fall back on that point, which would place and charge a second time. One sword
    /// at 20 takes 100 coins to 80, and that must still be the balance at the end.
    /// </summary>
    [Fact]
    public void A_press_over_the_interface_does_not_let_its_release_reuse_the_earlier_press()
    {
        using var f = new Field(campaign: true);
        SaveData.SetCoin(100);
        Select(f.M, nameof(GameManager.isSword), price: 20);
        f.Tap(LeftPoint);
        Assert.Equal(["sword_L"], f.Placed(left: true));
        // Pressed on the item bar, released over the field: not a second sword at the old point.
        f.Input.MoveMouse(OverUi).PressMouse().Step().MoveMouse(OtherLeftPoint).ReleaseMouse().Step();
        Assert.Equal(["sword_L"], f.Placed(left: true));
        Assert.Equal(80, SaveData.Coin);
    }

    [Fact]
    public void In_the_campaign_the_right_area_neither_places_nor_charges()
    {
        using var f = new Field(campaign: true);
        SaveData.SetCoin(100);
        Select(f.M, nameof(GameManager.isRagdoll_Xam), price: 10);
        // Counts calls to the right side's gun fighters. The rifle is tapped as well as the
        // fighter because a gun is what would fire this list.
        int fired = 0;
        f.M.m_FindGun_R.Subscribe(() => fired++);
        f.Tap(RightPoint);
        Select(f.M, nameof(GameManager.isRifle), price: 10);
        f.Tap(RightPoint);
        Assert.Empty(f.Placed(left: false));
        Assert.Equal(0, f.C.value_Right);
        Assert.Equal(100, SaveData.Coin);
        Assert.Equal(0, fired);
        // The sandbox keeps both areas.
        using var sandbox = new Field(campaign: false);
        Select(sandbox.M, nameof(GameManager.isRagdoll_Xam));
        sandbox.Tap(RightPoint);
        Assert.Equal(["Ragdoll_Do_R"], sandbox.Placed(left: false));
    }

    /// <summary>
    /// Telling the fighters to look for a gun does not depend on the purchase. With 24 coins
    /// against a price of 25 nothing is placed and nothing is charged, yet the list fires once.
    /// </summary>
    [Fact]
    public void The_find_list_fires_even_when_the_coins_refused_the_copy()
    {
        using var f = new Field(campaign: true);
        SaveData.SetCoin(24);
        Select(f.M, nameof(GameManager.isRifle), price: 25);
        int fired = 0;
        f.M.m_FindGun_L.Subscribe(() => fired++);
        f.Tap(LeftPoint);
        Assert.Empty(f.Placed(left: true));
        Assert.True(f.C.panelLimitCoin!.ActiveSelf);
        Assert.Equal(1, fired);
        Assert.Equal(24, SaveData.Coin);
    }

    [Theory]
    [InlineData(true, 0)]   // the left machine gun tells its fighters before the copy exists
    [InlineData(false, 1)]  // the right one after
    public void The_machine_gun_fires_its_list_on_the_left_before_its_copy_and_on_the_right_after(bool left, int copiesWhenFired)
    {
        using var f = new Field(campaign: false);
        Select(f.M, nameof(GameManager.isMachine));
        // Each firing records how many copies stand on that side at that moment. A 0 therefore
        // means the list fired before the copy was made, and a 1 means after it.
        var seen = new List<int>();
        (left ? f.M.m_FindGun_L : f.M.m_FindGun_R).Subscribe(() => seen.Add(f.Placed(left).Length));
        f.Tap(left ? LeftPoint : RightPoint);
        Assert.Equal([copiesWhenFired], seen);
        Assert.Equal([left ? "Machine_L" : "Machine_R"], f.Placed(left));
        // Another gun fires after its copy on both sides.
        f.M.ClearSelectionFlags();
        Select(f.M, nameof(GameManager.isRifle));
        seen.Clear();
        f.Tap(left ? LeftPoint : RightPoint);
        // The machine gun from the first tap is still there, so a list fired after the rifle's
        // copy sees 2.
        Assert.Equal([2], seen);
    }

    /// <summary>
    /// The bool says whether the item raises value_Left, and the text names the one find list that
    /// must fire, empty for none. The horse does both, while the dragon is counted without calling
    /// anyone.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameManager.isTrap), false, "")]
    [InlineData(nameof(GameManager.isPetroGas), false, "")]
    [InlineData(nameof(GameManager.isDragon), true, "")]
    [InlineData(nameof(GameManager.isHorse), true, "pet")]
    [InlineData(nameof(GameManager.isArmor_Star), false, "armour")]
    [InlineData(nameof(GameManager.isShield_Police), false, "shield")]
    [InlineData(nameof(GameManager.isBomb), false, "bomb")]
    [InlineData(nameof(GameManager.isCameraBlast), false, "head gear")]
    [InlineData(nameof(GameManager.isGrenade), false, "gun")]
    [InlineData(nameof(GameManager.isAxe), false, "melee")]
    public void A_placed_item_is_counted_or_listed_by_its_kind_and_calls_its_own_fighters(string flag, bool person, string list)
    {
        using var f = new Field(campaign: false);
        Select(f.M, flag);
        var fired = new List<string>();
        f.M.m_FindStab_L.Subscribe(() => fired.Add("melee"));
        f.M.m_FindGun_L.Subscribe(() => fired.Add("gun"));
        f.M.m_FindPet_L.Subscribe(() => fired.Add("pet"));
        f.M.m_FindArmor_L.Subscribe(() => fired.Add("armour"));
        f.M.m_FindShile_L.Subscribe(() => fired.Add("shield"));
        f.M.m_FindXmen_L.Subscribe(() => fired.Add("head gear"));
        f.M.m_FindBomb_L.Subscribe(() => fired.Add("bomb"));
        // Guards the side: a left placement that called the right side's gun fighters would add an
        // extra entry and fail the comparison.
        f.M.m_FindGun_R.Subscribe(() => fired.Add("right"));
        f.Tap(LeftPoint);
        Assert.Single(f.Placed(left: true));
        Assert.Equal(person ? 1 : 0, f.C.value_Left);
        // The whole list is compared, so a second firing or a call to another kind fails too, not
        // just a missing one.
        Assert.Equal(list.Length == 0 ? [] : [list], fired);
    }

    /// <summary>
    /// Each tap depends on the ones before it, so their order is part of the test. The left ragdoll
    /// opens the right side, and each side then takes one. The sword goes to the right and uses up
    /// the only one allowed, so the left tap adds nothing. The pistol is accepted on the left and
    /// refused on the right.
    /// </summary>
    [Fact]
    public void The_sandbox_tutorial_places_one_left_ragdoll_then_one_right_and_one_sword_in_all()
    {
        using var f = new Field(campaign: false, tutorialDone: false);
        Select(f.M, nameof(GameManager.isRagdoll_Xam));
        f.Tap(RightPoint);                      // right before left: nothing
        f.Tap(LeftPoint); f.Tap(LeftPoint);     // only the first
        f.Tap(RightPoint); f.Tap(RightPoint);   // only the first
        Assert.Equal(["Ragdoll_Xanh_L"], f.Placed(left: true));
        Assert.Equal(["Ragdoll_Do_R"], f.Placed(left: false));
        f.M.ClearSelectionFlags();
        Select(f.M, nameof(GameManager.isSword));
        f.Tap(RightPoint); f.Tap(LeftPoint);
        Assert.Equal(["Ragdoll_Do_R", "sword_R"], f.Placed(left: false));
        Assert.Equal(["Ragdoll_Xanh_L"], f.Placed(left: true));
        f.M.ClearSelectionFlags();
        Select(f.M, nameof(GameManager.isPistol));
        f.Tap(LeftPoint); f.Tap(RightPoint);
        Assert.Equal(["Ragdoll_Xanh_L", "Pistol_L"], f.Placed(left: true));
        Assert.Equal(["Ragdoll_Do_R", "sword_R"], f.Placed(left: false));
    }

    /// <summary>
    /// The total and the distinct count both equal the number of table rows, so a repeated row
    /// fails. The first four entries are also pinned by name, so a new item has to go after them.
    /// </summary>
    [Fact]
    public void The_flag_order_holds_every_item_once_with_the_fighters_first()
    {
        Assert.Equal(ItemTable.Rows.Count, TouchLR.FlagOrder.Count);
        Assert.Equal(ItemTable.Rows.Count, TouchLR.FlagOrder.Distinct().Count());
        Assert.Equal([nameof(GameManager.isRagdoll_Xam), nameof(GameManager.isAndroid_Xam), nameof(GameManager.isBambo_Xam), nameof(GameManager.isBone_Xam)],
            TouchLR.FlagOrder.Take(4).Select(r => r.SelectionFlag));
    }

    /// <summary>
    /// Uses a bare engine with nothing but the layer setup installed, so the result rests on
    /// GameLayers.Install alone. The loop covers layer indices 0 to 31, the placement layer itself
    /// included.
    /// </summary>
    [Fact]
    public void The_placement_layer_touches_nothing_so_it_never_stops_a_body()
    {
        var e = new Engine();
        GameLayers.Install(e);
        for (int other = 0; other < 32; other++) Assert.False(e.Physics.GetLayerCollision(GameLayers.Placement, other), $"layer {other}");
    }
}
