using System.Reflection;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Setup;

/// <summary>A catalogue whose every template is a bare object named after its field, so a test reads what was placed by name.</summary>
internal static class StandInItems
{
    public static DataEquids Create(Action<GameObject>? build = null)
    {
        var data = new DataEquids();
        foreach (var f in typeof(Equids).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(Template)))
            f.SetValue(data.data, new Template(f.Name, root => build?.Invoke(root)));
        return data;
    }
}
