using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Showcase;

/// <summary>One figure made by <see cref="FigureBuilder"/>: its root object, its twelve pieces and their eleven hinges.</summary>
public sealed class JointedFigure
{
    internal JointedFigure(GameObject root, GameObject[] pieces, Rigidbody2D[] bodies, HingeJoint2D[] hinges)
    {
        Root = root;
        Pieces = pieces;
        Bodies = bodies;
        Hinges = hinges;
    }

    /// <summary>The object the pieces hang under (no body of its own; moving it teleports the figure).</summary>
    public GameObject Root { get; }

    /// <summary>The pieces in <see cref="FigureBuilder.PieceNames"/> order.</summary>
    public IReadOnlyList<GameObject> Pieces { get; }

    /// <summary>The pieces' bodies, in the same order.</summary>
    public IReadOnlyList<Rigidbody2D> Bodies { get; }

    /// <summary>The hinges: one per piece but the chest, each on the piece it moves, tied to the piece it hangs from.</summary>
    public IReadOnlyList<HingeJoint2D> Hinges { get; }

    /// <summary>The piece of a name from <see cref="FigureBuilder.PieceNames"/>.</summary>
    public GameObject Piece(string name)
    {
        foreach (var p in Pieces)
            if (p.Name == name) return p;
        throw new ArgumentException($"A figure has no piece '{name}'; use one of {string.Join(", ", FigureBuilder.PieceNames)}.", nameof(name));
    }
}
