using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Machines;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench.Soak;

/// <summary>
/// One seeded random battle from placement to the game's clearing of both sides. The seed draws
/// the line-ups, the items, where everything goes and when the battle button is pressed; it also
/// seeds the engine and the frame-time jitter, so a seed replays exactly.
/// </summary>
internal sealed class SoakBattle
{
    /// <summary>Seconds after the fighters are placed at which the items are placed or handed over.</summary>
    private const float ItemsAt = 0.3f;

    /// <summary>After the end: wait, clear both sides, wait again, then count what is left.</summary>
    private const float AfterEnd = 6f, AfterClear = 5f;

    /// <summary>Seconds of game time between the checks for NaN, pieces outside and walking away.</summary>
    private const float CheckEvery = 0.5f;

    /// <summary>A body moving away from its enemy faster than this (units a second) while walking to it counts as walking away.</summary>
    private const float AwaySpeed = 4f;

    /// <summary>Checks in a row a fighter must be seen walking away before it counts.</summary>
    private const int AwayChecks = 6;

    /// <summary>Seconds of game time between the lines of a trace.</summary>
    private const double TraceEvery = 2.0;

    private readonly int seed;
    private readonly FramePace pace;
    private readonly float limitSeconds;
    private readonly TextWriter? trace;

    private int exceptions, errorLines, nan, outside, walkingAway;
    private string? firstError;
    private readonly HashSet<string> outsideNames = new();
    private readonly HashSet<Rigidbody2D> countedPieces = new();
    private readonly Dictionary<CharacterController, (float X, int Strikes)> lastSeen = new();

    private readonly IReadOnlyCollection<ItemCategory> skip;

    private readonly int? map;

    public SoakBattle(int seed, FramePace pace, float limitSeconds, TextWriter? trace = null, IReadOnlyCollection<ItemCategory>? skip = null, int? map = null)
    {
        this.map = map;
        this.skip = skip ?? [];
        this.seed = seed;
        this.pace = pace;
        this.limitSeconds = limitSeconds;
        this.trace = trace;
    }

    public BattleResult Run()
    {
        using var sink = Log.AddSink(OnLog);
        var clock = Stopwatch.StartNew();
        var frames = pace.Frames(seed);
        var engine = new Engine(new EngineOptions { Seed = seed, CatchComponentExceptions = true });
        var arena = SoakArena.Build(engine, map);
        var placement = new SoakPlacement(engine, arena.Catalogue, arena.Manager, arena.Controller);
        var draw = new Random(seed);
        double gameSeconds = 0;
        bool crashed = false;

        bool Step()
        {
            if (crashed) return false;
            float dt = frames();
            try { engine.Frame(dt); }
            catch (Exception e)
            {
                exceptions++;
                firstError ??= Shorten(e.ToString());
                crashed = true;
                return false;
            }
            gameSeconds += dt;
            return true;
        }

        bool RunFor(double seconds)
        {
            double end = gameSeconds + seconds;
            while (gameSeconds < end)
                if (!Step()) return false;
            return true;
        }

        Step();
        int baseline = engine.Objects.Count;

        // ---- placement ----
        var fighterRows = ItemTable.Rows.Where(r => r.Category == ItemCategory.Fighter).ToArray();
        int fightersLeft = draw.Next(1, SoakDraw.MostFightersPerSide + 1);
        int fightersRight = draw.Next(1, SoakDraw.MostFightersPerSide + 1);
        var fighters = new List<CharacterController>();
        foreach (var (left, count) in new[] { (true, fightersLeft), (false, fightersRight) })
            for (int k = 0; k < count; k++)
            {
                var row = fighterRows[draw.Next(fighterRows.Length)];
                var placed = placement.Place(row, null, left, arena.OnGround(Spot(draw, left), 0.05f));
                if (placed?.GetComponent<CharacterController>() is { } fighter) fighters.Add(fighter);
            }

        // Drawn now so that the draw does not depend on how the frames go.
        var items = new List<(ItemRow Row, DrawRow Family, bool Left, bool InHand, Vector2 At)>();
        foreach (var family in SoakDraw.Items)
        {
            if (skip.Contains(family.Category)) continue;
            var rows = ItemTable.Rows.Where(r => family.Draws(r) && r.Left.Get(arena.Catalogue) is not null).ToArray();
            if (rows.Length == 0) continue;
            foreach (bool left in new[] { true, false })
            {
                int count = draw.Next(0, family.MostPerSide + 1);
                for (int k = 0; k < count; k++)
                {
                    var row = rows[draw.Next(rows.Length)];
                    bool inHand = family.HandTo is not null && draw.Next(2) == 0;
                    items.Add((row, family, left, inHand, arena.OnGround(Spot(draw, left), 1f + 2f * (float)draw.NextDouble())));
                }
            }
        }
        float battleAfter = 1f + 5f * (float)draw.NextDouble();

        RunFor(ItemsAt);
        foreach (var (row, family, left, inHand, at) in items)
        {
            if (crashed) break;
            if (inHand)
            {
                var holder = fighters.FirstOrDefault(f => f.Exists() && f.isPlayer_Left == left && !f.isWeapon && f.LowerHandRight.Exists());
                if (holder is not null && placement.Copy(row, left, holder.LowerHandRight!.Position) is { } item)
                {
                    Guard(() => family.HandTo!(holder, item));
                    continue;
                }
            }
            Guard(() => placement.Place(row, family, left, at));
        }

        // ---- the battle ----
        RunFor(battleAfter);
        trace?.WriteLine($"battle button: counts {arena.Controller.value_Left} : {arena.Controller.value_Right}, start lists {arena.Manager.m_StartAction_L.Count} : {arena.Manager.m_StartAction_R.Count}");
        Guard(() => arena.Manager.Btn_Battle());
        trace?.WriteLine($"after the button: battle {arena.Manager.isBattle}");
        double pressed = gameSeconds, nextCheck = gameSeconds;
        var outcome = BattleOutcome.Running;
        double nextTrace = gameSeconds;
        // A side emptied before the button (a bomb put on before the battle goes off among its own
        // side) makes the button refuse, as it does in the game: that battle was decided before it began.
        if (!arena.Manager.isBattle && (arena.Controller.value_Left <= 0 || arena.Controller.value_Right <= 0))
            outcome = arena.Controller.value_Left > 0 ? BattleOutcome.LeftWon
                : arena.Controller.value_Right > 0 ? BattleOutcome.RightWon : BattleOutcome.BothFallen;
        while (!crashed && outcome == BattleOutcome.Running)
        {
            if (!Step()) break;
            if (arena.GreenWin.ActiveSelf) { outcome = BattleOutcome.LeftWon; break; }
            if (arena.RedWin.ActiveSelf) { outcome = BattleOutcome.RightWon; break; }
            if (arena.Controller.value_Left <= 0 && arena.Controller.value_Right <= 0) { outcome = BattleOutcome.BothFallen; break; }
            if (gameSeconds - pressed >= limitSeconds) break;
            if (gameSeconds >= nextCheck)
            {
                Check(arena, fighters);
                nextCheck += CheckEvery;
            }
            if (trace is not null && gameSeconds >= nextTrace)
            {
                Trace(gameSeconds - pressed, arena, fighters);
                nextTrace += TraceEvery;
            }
        }
        if (crashed) outcome = BattleOutcome.Crashed;
        double battleSeconds = gameSeconds - pressed;
        if (trace is not null)
        {
            Trace(battleSeconds, arena, fighters);
            foreach (var (side, list) in new[] { ("left", arena.Controller.listObject_Left), ("right", arena.Controller.listObject_Right) })
                trace.WriteLine($"still on the {side} list: " + string.Join(", ", list.Where(o => o.Exists()).Select(o => FormattableString.Invariant($"{o.Name} at ({o.Transform.Position.X:0.#}, {o.Transform.Position.Y:0.#}){(o.ActiveInHierarchy ? "" : " inactive")}"))));
        }

        // ---- clearing: what the game removes must be gone ----
        int leftBehind = 0;
        string? leftBehindNames = null;
        if (!crashed && RunFor(AfterEnd))
        {
            Guard(() =>
            {
                arena.Controller.RemoveObject_Left();
                arena.Controller.RemoveObject_Right();
            });
            if (RunFor(AfterClear))
            {
                leftBehind = Math.Max(0, engine.Objects.Count - baseline);
                if (leftBehind > 0)
                    leftBehindNames = string.Join(", ", engine.Objects.All.Skip(baseline).Where(o => o.Transform.Parent is null).Select(o => o.Name).Distinct().Take(6));
            }
        }

        return new BattleResult
        {
            Seed = seed,
            Outcome = outcome,
            FightersLeft = fightersLeft,
            FightersRight = fightersRight,
            Items = items.Count,
            BattleSeconds = battleSeconds,
            GameSeconds = gameSeconds,
            WallSeconds = clock.Elapsed.TotalSeconds,
            Exceptions = exceptions,
            ErrorLines = errorLines,
            FirstError = firstError,
            NaN = nan,
            LeftBehind = leftBehind,
            LeftBehindNames = leftBehindNames,
            Outside = outside,
            OutsideNames = outsideNames.Count == 0 ? null : string.Join(", ", outsideNames),
            WalkingAway = walkingAway,
        };
    }

    private static float Spot(Random draw, bool left) =>
        (left ? -1f : 1f) * (SoakArena.PlacementGap + (SoakArena.PlacementReach - SoakArena.PlacementGap) * (float)draw.NextDouble());

    /// <summary>Runs a game call the soak makes itself; what it throws counts as an exception.</summary>
    private void Guard(Action call)
    {
        try { call(); }
        catch (Exception e)
        {
            exceptions++;
            firstError ??= Shorten(e.ToString());
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level != LogLevel.Error) return;
        // The engine logs a component's exception as "<component> failed in <hook>: <exception>".
        if (message.Contains(" failed in ", StringComparison.Ordinal)) exceptions++;
        else errorLines++;
        firstError ??= Shorten(message);
    }

    private void Check(SoakArena arena, List<CharacterController> fighters)
    {
        int outNow = 0;
        foreach (var rb in arena.Engine.Objects.FindAll<Rigidbody2D>())
        {
            var p = rb.Position;
            var v = rb.Velocity;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(rb.Rotation) || !float.IsFinite(v.X) || !float.IsFinite(v.Y))
                nan++;
        }
        // The pieces of what was placed: fighters' body parts, items and what they carry. Shots
        // that fly off are the guns' own business and leave by their lifetimes.
        // An item in a fighter's hands is listed itself and under the fighter: count each body once.
        countedPieces.Clear();
        foreach (var list in new[] { arena.Controller.listObject_Left, arena.Controller.listObject_Right })
            foreach (var placed in list)
            {
                if (!placed.Exists()) continue;
                foreach (var rb in placed.GetComponentsInChildren<Rigidbody2D>(includeInactive: false))
                    if (countedPieces.Add(rb) && arena.IsOutside(rb))
                    {
                        outNow++;
                        if (outsideNames.Count < 6)
                            outsideNames.Add(FormattableString.Invariant($"{rb.GameObject.Name}{(rb.Transform.Parent is { } up && up.GameObject != placed ? " on " + up.GameObject.Name : "")} of {placed.Name} at ({rb.Position.X:0.#}, {rb.Position.Y:0.#})"));
                    }
            }
        outside = Math.Max(outside, outNow);

        foreach (var f in fighters)
        {
            if (!f.Exists() || f.isDie || !f.Body1.Exists()) { lastSeen.Remove(f); continue; }
            float x = f.Body1!.Position.X;
            int clip = !f.anim.Exists() ? 0 : f.anim!.IsPlaying(FighterClips.WalkLeft) ? -1 : f.anim.IsPlaying(FighterClips.WalkRight) ? 1 : 0;
            var enemy = NearestEnemy(f, fighters);
            int strikes = 0;
            if (f.isBattle && clip != 0 && enemy is { } ex && MathF.Sign(ex - x) == clip && lastSeen.TryGetValue(f, out var seen))
            {
                float away = (x - seen.X) / CheckEvery * -clip;
                // A hit pushes a fighter back (and keeps its hit flag for 3 s): that is not walking away.
                strikes = away > AwaySpeed && !f.isHit ? seen.Strikes + 1 : 0;
                // Moving away for 3 s on end: longer than a knock-back or a shove lasts.
                if (strikes == AwayChecks) walkingAway++;
            }
            lastSeen[f] = (x, strikes);
        }
    }

    private static float? NearestEnemy(CharacterController f, List<CharacterController> fighters)
    {
        float x = f.Body1!.Position.X;
        float? best = null;
        foreach (var e in fighters)
        {
            if (e.isPlayer_Left == f.isPlayer_Left || !e.Exists() || e.isDie || !e.Body1.Exists()) continue;
            float ex = e.Body1!.Position.X;
            if (best is null || MathF.Abs(ex - x) < MathF.Abs(best.Value - x)) best = ex;
        }
        return best;
    }

    /// <summary>The health left in a fighter's pieces that are still on (a broken-off limb's is not counted).</summary>
    private static float Health(CharacterController f) =>
        f.GameObject.GetComponentsInChildren<Blance>().Where(p => p.Enabled).Sum(p => p.healthy);

    private void Trace(double at, SoakArena arena, List<CharacterController> fighters)
    {
        trace!.WriteLine(FormattableString.Invariant($"t = {at,6:F1} s   counts {arena.Controller.value_Left} : {arena.Controller.value_Right}"));
        foreach (var f in fighters)
        {
            if (!f.Exists()) continue;
            var b = f.Body1.Exists() ? f.Body1!.Position : new Vector2(float.NaN);
            var v = f.Body1.Exists() ? f.Body1!.Velocity : new Vector2(float.NaN);
            string kind = f.isAndroid ? "Android" : f.isBambo ? "Bambo" : f.isBone ? "Bone" : "Ragdoll";
            string held = f.stabbing.Exists() ? f.stabbing!.Name : f.ranged.Exists() ? f.ranged!.Name : f.isWeapon ? "(gone)" : "-";
            string clip = f.anim.Exists()
                ? string.Join("+", f.anim!.States.Where(s => s.IsPlaying).Select(s => FormattableString.Invariant($"{s.Name}({s.Speed:0.00}{(f.anim.Enabled ? "" : ", off")})")))
                : "";
            bool away = lastSeen.TryGetValue(f, out var seen) && seen.Strikes > 0 || b.Y < 4f && !f.isDie;
            trace.WriteLine(FormattableString.Invariant(
                $"{(away ? "!" : " ")} {(f.isPlayer_Left ? "L" : "R")} {kind,-7} #{f.GameObject.Id} x {b.X,7:F2} y {b.Y,6:F2} vx {v.X,6:F2}  battle {f.isBattle,-5} dected {f.isDected,-5} HaveL {f.HaveL,-5} HaveR {f.HaveR,-5} faceR {f.isFaceR,-5} scale {(f.Body1.Exists() ? f.Body1!.Transform.LocalScale.X : 0f),3:0} attack {f.isAttack,-5} die {f.isDie,-5} hit {f.isHit,-5} held {held} health {Health(f),6:F0} clip {clip}{(away ? " joined: " + Attached(f.Engine, f) : "")}"));
            if (away)
                foreach (var part in f.GameObject.GetComponentsInChildren<Blance>(includeInactive: true))
                {
                    var prb = part.GetComponent<Rigidbody2D>();
                    var hinge = part.GetComponent<HingeJoint2D>();
                    trace.WriteLine(FormattableString.Invariant(
                        $"      {part.body,-15} on {part.Enabled,-5} active {part.GameObject.ActiveSelf,-5} target {part.targetRotation,7:F1} angle {prb?.Rotation ?? 0f,8:F1} at ({prb?.Position.X ?? 0f,6:F2}, {prb?.Position.Y ?? 0f,5:F2}) v ({prb?.Velocity.X ?? 0f,6:F2}, {prb?.Velocity.Y ?? 0f,6:F2}) mass {prb?.Mass ?? 0f,5:F2} g {prb?.GravityScale ?? 0f,4:F1} hinge {hinge?.Enabled.ToString() ?? "-"}"));
                }
        }
        foreach (var m in arena.Engine.Objects.FindAll<MachineManager>())
        {
            var p = m.Transform.Position;
            trace.WriteLine(FormattableString.Invariant(
                $"  {(m.isLeft ? "L" : "R")} {m.itemTypeMachine,-10} x {p.X,7:F2} y {p.Y,6:F2}  health {m.Healthy,7:F0} turned {m.Transform.Rotation,6:F1} die {m.isDie,-5} enemy {(m.Enemy.Exists() ? m.Enemy!.Name + " at " + MachineManager.AimPoint(m.Enemy).ToString("F1", CultureInfo.InvariantCulture) : "-")} motor {m.jointMotor.MotorSpeed,4:F0}"));
        }
        foreach (var pet in arena.Engine.Objects.FindAll<PetManager>())
        {
            var p = pet.parent.Exists() ? pet.parent!.Position : pet.Transform.Position;
            var origin = pet.ProbeOrigin;
            string probe = "-";
            if (origin.Exists())
            {
                var o = origin!.Position;
                var hit = arena.Engine.Physics.Linecast(o, o + new Vector2(pet.i * pet.a, 0f), pet.layer, PetManager.ProbeMeets);
                probe = hit ? FormattableString.Invariant($"{hit.Collider!.GameObject.Name} at {Vector2.Distance(hit.Point, o):0.0}") : "miss";
                probe += FormattableString.Invariant($" from ({o.X:0.0}, {o.Y:0.0})");
            }
            string playing = pet.anim.Exists() && pet.anim!.State.GetCurrent(1) is { } track ? track.Animation.Name : "-";
            trace!.WriteLine(FormattableString.Invariant(
                $"  {(pet.isLeft ? "L" : "R")} {pet.itemTypePet,-10} x {p.X,7:F2} y {p.Y,6:F2}  health {pet.Healthy,5} boxes {HitBoxes(pet)} die {pet.isDie,-5} a {pet.a,2} picked {pet.isPicked,-5} rider {pet.player.Exists(),-5} probe {probe} routine {pet.IsInvoking(pet.RoutineName),-5} clip {playing} enemies {pet.enemyList.Count(e => e.Exists())}"));
        }
    }

    /// <summary>
    /// The health of each of a pet's hit boxes. They hold health of their own, apart from the pet's,
    /// and most shots and blades land on them: a box below 0 kills the pet while its own health can
    /// stand untouched to the end.
    /// </summary>
    private static string HitBoxes(PetManager pet)
    {
        var boxes = pet.GameObject.GetComponentsInChildren<DamePet>().Select(b => FormattableString.Invariant($"{b.GameObject.Name} {b.Healthy}"))
            .Concat(pet.GameObject.GetComponentsInChildren<DameEagle>().Select(b => FormattableString.Invariant($"{b.GameObject.Name} {b.Healthy}")));
        string list = string.Join(", ", boxes);
        return list.Length > 0 ? "(" + list + ")" : "-";
    }

    /// <summary>What is joined to a fighter's pieces from outside it (welds of weapons, stuck shots, a mount).</summary>
    private static string Attached(Engine engine, CharacterController f)
    {
        var names = new List<string>();
        foreach (var j in engine.Objects.FindAll<Joint2D>())
        {
            if (j.ConnectedBody is not { } other || !other.Exists()) continue;
            bool mine = other.Transform.IsChildOf(f.Transform);
            bool jointMine = j.Transform.IsChildOf(f.Transform);
            if (mine != jointMine) names.Add($"{j.GetType().Name} {j.GameObject.Name}->{other.GameObject.Name}");
        }
        return string.Join("; ", names);
    }

    private static string Shorten(string text)
    {
        var line = text.ReplaceLineEndings(" | ");
        return line.Length <= 300 ? line : line[..300] + " …";
    }
}
