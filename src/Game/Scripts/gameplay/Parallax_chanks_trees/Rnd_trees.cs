using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace Scripts.gameplay.Parallax_chanks_trees;

/// <summary>One parallax tile: its own picture and trees laid out at random each time it is reused.</summary>
public class Rnd_trees : Component
{
    /// <summary>Percent chance that a tree is shown.</summary>
    public float chance_active;

    /// <summary>Percent chance that a tree is mirrored.</summary>
    public float chance_invert;

    /// <summary>Percent chance that a tree swaps places with another.</summary>
    public float chance_move;

    public SpriteRenderer?[] trees = [];

    /// <summary>Tile width in metres when the tile has no picture of its own.</summary>
    public float width_block = 100;

    private SpriteRenderer? _spriteRenderer;
    private bool _looked;

    /// <summary>The tile's own picture, found on first use (the sets of other regions start inactive and never awaken).</summary>
    public SpriteRenderer? spriteRenderer
    {
        get
        {
            if (!_looked)
            {
                _spriteRenderer = GetComponent<SpriteRenderer>();
                _looked = true;
            }
            return _spriteRenderer;
        }
    }

    /// <summary>The material of the tile's own picture, or null.</summary>
    public Material? GetMaterial() => spriteRenderer?.Material;

    /// <summary>Width of the tile's own picture in metres at its world scale.</summary>
    public float SpriteWidth => spriteRenderer!.DrawnSize.X * Transform.LossyScale.X;

    /// <summary>Shuffles, mirrors, shows and gives a depth (0 to <paramref name="maxDepth"/> metres) to every tree.</summary>
    public void Places_trees(float maxDepth)
    {
        var random = Host.Random;
        if (spriteRenderer != null)
            width_block = SpriteWidth;
        foreach (var tree in trees)
        {
            if (tree == null)
                continue;
            if (chance_move > random.Range(0, 101))
            {
                var other = trees[random.Range(0, trees.Length)];
                if (other != null)
                    (tree.Transform.LocalPosition, other.Transform.LocalPosition) = (other.Transform.LocalPosition, tree.Transform.LocalPosition);
            }
        }
        foreach (var tree in trees)
        {
            if (tree == null)
                continue;
            // Depth orders the trees: the deeper, the further back.
            var depth = random.Range(0f, maxDepth);
            tree.SortingOrder = -(int)(depth * 100);
            if (chance_invert > random.Range(0, 101))
                tree.Transform.LocalScale = tree.Transform.LocalScale with { X = -tree.Transform.LocalScale.X };
            tree.GameObject.SetActive(chance_active > random.Range(0, 101));
        }
    }
}
