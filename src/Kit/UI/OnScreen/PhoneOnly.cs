using Ledgecat.Engine;

namespace Kelvaro.UI;

/// <summary>Switches its object off when created unless the game runs as a phone (the on-screen controls).</summary>
public class PhoneOnly : MonoBehaviour
{
    protected override void Awake()
    {
        if (!Application.isMobilePlatform) gameObject.SetActive(false);
    }
}
