/*
 * Turns a clip's curves into direct writes on transforms and component members. The constructor
 * does the lookups by path and name once and reads each property's current value, so it has to run
 * before animation changes those properties if the defaults are to be the unanimated values. Apply
 * then evaluates the curves at a clip time and writes the results, and RestoreDefaults writes the
 * saved values back. Members go through compiled delegates held in a cache that all bindings
 * share. Targets are not looked up again, so curves added to the clip or children renamed later
 * take effect only in a new binding.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Animation;

/// <summary>
/// A clip's curves resolved against one animated object: the target of each curve and a setter for
/// its property, with the value the property had when it was bound (its default).
/// A curve whose path is missing is skipped with one warning; a member that does not exist on an
/// existing target throws, as that is a content error.
/// </summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// Keyed by a component's runtime type and the bare member name. A null result is kept too, so
    /// a type without a usable member is not searched by reflection again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MemberAccess?> Members = new();
    /// <summary>
    /// Keeps the clip's curve order, which is what lets a later curve on the same property
    /// overwrite an earlier one in Apply.
    /// </summary>
    private readonly Target[] targets;

    public ClipBinding(AnimClip clip, Transform root, bool relativeToDefaults = false)
    {
        Clip = clip;
        RelativeToDefaults = relativeToDefaults;
        var list = new List<Target>(clip.Curves.Count);
        foreach (var curve in clip.Curves)
        {
            var t = Resolve(root, curve.Path);
            if (t is null)
            {
                Log.Warning($"Clip '{clip.Name}' on '{root.GameObject.Name}': no child at path '{curve.Path}'; its curve is skipped.");
                continue;
            }
            var target = new Target { Curve = curve, Transform = t };
            if (curve.Property == AnimProperty.Member)
            {
                (target.Component, target.Member) = FindMember(t.GameObject, curve.MemberName!, clip.Name);
            }
            // Needs Component and Member filled in first, because Read calls the getter for member
            // curves. Nothing is written while binding, so two curves on one property save the
            // same default.
            target.Default = Read(target);
            list.Add(target);
        }
        targets = list.ToArray();
    }

    public AnimClip Clip { get; }

    /// <summary>When true curves add to the defaults (position, rotation) or multiply them (scale).</summary>
    public bool RelativeToDefaults { get; }

    /// <summary>Number of curves that found their target.</summary>
    public int BoundCount => targets.Length;

    /// <summary>Sets every bound property to the clip's value at <paramref name="time"/>.</summary>
    public void Apply(float time)
    {
        foreach (var t in targets)
        {
            if (t.Transform.GameObject.IsDestroyed) continue;
            float v = t.Curve.Evaluate(time);
            // A curve that changes nothing holds 1 for scale and 0 for the rest. With a default of
            // 2 and a curve value of 1.5, a scale becomes 3 and a position 3.5; member curves add
            // as well.
            if (RelativeToDefaults)
                v = t.Curve.Property is AnimProperty.ScaleX or AnimProperty.ScaleY ? t.Default * v : t.Default + v;
            Write(t, v);
        }
    }

    /// <summary>Puts every bound property back to the value it had when bound.</summary>
    public void RestoreDefaults()
    {
        foreach (var t in targets)
            if (!t.Transform.GameObject.IsDestroyed) Write(t, t.Default);
    }

    /// <summary>The transform at a slash-separated path of child names below <paramref name="root"/> ("" is the root).</summary>
    public static Transform? Resolve(Transform root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var t = root;
        // Descends one name at a time: "LegL/Foot" finds LegL under the root, then Foot under
        // LegL. The first missing name ends the search with null, which the constructor turns into
        // a skipped curve.
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t is null) return null;
        }
        return t;
    }

    private static float Read(Target t)
    {
        var tr = t.Transform;
        return t.Curve.Property switch
        {
            AnimProperty.PositionX => tr.LocalPosition.X,
            AnimProperty.PositionY => tr.LocalPosition.Y,
            AnimProperty.Rotation => tr.LocalRotation,
            AnimProperty.ScaleX => tr.LocalScale.X,
            AnimProperty.ScaleY => tr.LocalScale.Y,
            _ => t.Member!.Get(t.Component!),
        };
    }

    /// <summary>
    /// Position and scale are written as whole vectors with the other axis read back first, so
    /// separate x and y curves on one target do not undo each other.
    /// </summary>
    private static void Write(Target t, float v)
    {
        var tr = t.Transform;
        switch (t.Curve.Property)
        {
            case AnimProperty.PositionX: tr.LocalPosition = new Vector2(v, tr.LocalPosition.Y); break;
            case AnimProperty.PositionY: tr.LocalPosition = new Vector2(tr.LocalPosition.X, v); break;
            case AnimProperty.Rotation: tr.LocalRotation = v; break;
            case AnimProperty.ScaleX: tr.LocalScale = new Vector2(v, tr.LocalScale.Y); break;
            case AnimProperty.ScaleY: tr.LocalScale = new Vector2(tr.LocalScale.X, v); break;
            default: t.Member!.Set(t.Component!, v); break;
        }
    }

    private static (Component, MemberAccess) FindMember(GameObject obj, string memberName, string clipName)
    {
        string? typeName = null;
        string name = memberName;
        // Splitting at the last dot allows a type name with its namespace: "A.B.speed" gives type
        // "A.B" and member "speed". Without a dot the first component with a usable member is
        // taken.
        int dot = memberName.LastIndexOf('.');
        if (dot > 0)
        {
            typeName = memberName[..dot];
            name = memberName[(dot + 1)..];
        }
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed) continue;
            var type = c.GetType();
            // Compares the component's exact runtime type, so naming a base class does not match a
            // derived component.
            if (typeName is not null && type.Name != typeName && type.FullName != typeName) continue;
            var access = Members.GetOrAdd((type, name), static k => MemberAccess.Create(k.Item1, k.Item2));
            if (access is not null) return (c, access);
        }
        throw new InvalidOperationException(
            $"Clip '{clipName}' animates '{memberName}', but no component of '{obj.Name}' has a float, int or bool field or property of that name; add it or fix the curve.");
    }

    private sealed class Target
    {
        public AnimCurve Curve = null!;
        public Transform Transform = null!;
        /// <summary>
        /// Component and Member stay null unless the curve drives a member.
        /// </summary>
        public Component? Component;
        public MemberAccess? Member;
        public float Default;
    }

    /// <summary>Compiled getter and setter of a float, int or bool member, so sampling does not box.</summary>
    private sealed class MemberAccess
    {
        public Func<object, float> Get = null!;
        public Action<object, float> Set = null!;

        public static MemberAccess? Create(Type type, string name)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MemberInfo? member = null;
            Type? valueType = null;
            // Walks from the runtime type up to its bases, one level at a time, because reflection
            // on a derived type does not return private members of its bases. The most derived
            // match wins; read-only fields and properties lacking a getter or setter are passed
            // over and the walk goes on.
            for (var t = type; t is not null && member is null; t = t.BaseType)
            {
                if (t.GetField(name, flags | BindingFlags.DeclaredOnly) is { } f && !f.IsInitOnly) { member = f; valueType = f.FieldType; }
                else if (t.GetProperty(name, flags | BindingFlags.DeclaredOnly) is { CanRead: true, CanWrite: true } p) { member = p; valueType = p.PropertyType; }
            }
            if (member is null || (valueType != typeof(float) && valueType != typeof(int) && valueType != typeof(bool))) return null;

            var obj = Expression.Parameter(typeof(object));
            var value = Expression.Parameter(typeof(float));
            // The cast to the type holds because the cache key is the component's own runtime
            // type.
            var access = Expression.MakeMemberAccess(Expression.Convert(obj, type), member);
            Expression toFloat = valueType == typeof(bool)
                ? Expression.Condition(access, Expression.Constant(1f), Expression.Constant(0f))
                : Expression.Convert(access, typeof(float));
            // Ints round to the nearest whole number, with halves going to the even one (2.5 gives
            // 2, 3.5 gives 4). Bools are true only above 0.5, so the 1 or 0 that the getter
            // returns restores the same value.
            Expression fromFloat = valueType == typeof(float) ? value
                : valueType == typeof(int) ? Expression.Convert(Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), new[] { typeof(float) })!, value), typeof(int))
                : Expression.GreaterThan(value, Expression.Constant(0.5f));
            return new MemberAccess
            {
                Get = Expression.Lambda<Func<object, float>>(toFloat, obj).Compile(),
                Set = Expression.Lambda<Action<object, float>>(Expression.Assign(access, fromFloat), obj, value).Compile(),
            };
        }
    }
}
