using Ledgecat.Engine;

/// <summary>One character of the selection screen: its name, price in coins and the model shown for it.</summary>
[Serializable]
public class CarsSpecification
{
    /// <summary>Display name.</summary>
    public string CarName = "";

    /// <summary>Price in coins.</summary>
    public int CarPrice;

    /// <summary>The model shown on the pedestal while this character is on display.</summary>
    public GameObject? CarModel;
}
