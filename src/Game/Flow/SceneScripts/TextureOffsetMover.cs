using System.Numerics;
using Ledgecat.Engine;

/// <summary>Scrolls the renderer's texture along x, one width every 1 / <see cref="moveSpeed"/> seconds.</summary>
public class TextureOffsetMover : MonoBehaviour
{
    /// <summary>Texture widths per second.</summary>
    public float moveSpeed = 0.5f;

    /// <summary>The renderer's own material instance.</summary>
    public Material? material;

    /// <inheritdoc/>
    protected override void Start()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is null)
        {
            Log.Error($"TextureOffsetMover: {name} has no renderer");
            enabled = false;
            return;
        }
        material = renderer.material;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (material is null) return;
        float r = Time.time * moveSpeed;
        r -= MathF.Floor(r);
        material.mainTextureOffset = new Vector2(-r, 0f);
    }
}
