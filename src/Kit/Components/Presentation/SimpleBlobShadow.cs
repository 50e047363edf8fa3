using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

/// <summary>
/// A soft dark blob on the ground under a bone: it grows as the bone rises (so a jump reads
/// clearly from behind), tilts with the ground and disappears when there is no ground below.
/// Keep the shadow object out of scaled parents; its scale is set in world terms.
/// </summary>
public class SimpleBlobShadow : MonoBehaviour
{
    /// <summary>The bone or object whose ground point is shaded (level data).</summary>
    public Transform? FollowBone;

    /// <summary>Scale at zero height.</summary>
    public float BlobShadowSize = 1f;

    /// <summary>Metres of height per unit of extra scale.</summary>
    public float DistanceScale = 2f;

    /// <summary>Lift above the ground, metres.</summary>
    public float Yoffset;

    /// <summary>Layers the shadow falls on (level data).</summary>
    public LayerMask GroundLayerMask = Physics.DefaultRaycastLayers;

    /// <summary>Tilt the shadow to the ground's slope.</summary>
    public bool followTerrainRotation = true;

    /// <summary>Reach of the ground probe, metres.</summary>
    public float rayDist = 10f;

    /// <summary>Diameter of the generated blob at scale 1, metres (used only when the object has no renderer).</summary>
    public float defaultBlobDiameter = 0.45f;

    private Renderer? _renderer;

    /// <summary>The renderer shown and hidden.</summary>
    public Renderer? ShadowRenderer => _renderer;

    protected override void Awake()
    {
        _renderer = GetComponent<Renderer>() ?? GetComponentInChildren<Renderer>(true);
        if (_renderer is null) _renderer = CreateBlob();
    }

    protected override void Update()
    {
        if (!EngineObject.Exists(FollowBone)) return;
        Vector3 bone = FollowBone!.position;
        if (!Physics.Raycast(bone, -Vector3.UnitY, out RaycastHit hit, rayDist, GroundLayerMask, QueryTriggerInteraction.Ignore))
        {
            if (_renderer is not null) _renderer.enabled = false;
            return;
        }
        if (_renderer is not null) _renderer.enabled = true;
        transform.position = hit.point + Vector3.UnitY * Yoffset;
        float scale = BlobShadowSize + (bone.Y - hit.point.Y) / DistanceScale;
        transform.localScale = new Vector3(scale, scale, scale);
        if (followTerrainRotation) transform.rotation = Quaternion.FromToRotation(Vector3.UnitY, hit.normal);
    }

    /// <summary>A flat dark disc as the shadow's picture, for objects made without one.</summary>
    private MeshRenderer CreateBlob()
    {
        var blob = new GameObject(name + " Blob");
        blob.layer = gameObject.layer;
        blob.transform.SetParent(transform, worldPositionStays: false);
        // The cylinder primitive is 1 m across and 2 m tall: flatten it to a 1 cm disc.
        blob.transform.localScale = new Vector3(defaultBlobDiameter, 0.005f, defaultBlobDiameter);
        MeshRenderer r = blob.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Cylinder;
        r.sharedMaterial = new Material(new Color(0f, 0f, 0f, 0.45f));
        r.castShadows = false;
        return r;
    }
}
