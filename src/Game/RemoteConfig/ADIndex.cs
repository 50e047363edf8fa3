/// <summary>Which of the five promotion images a panel starts with.</summary>
public enum ADIndex
{
    /// <summary>The first image (number 0).</summary>
    AD1 = 0,

    /// <summary>The second image (number 1).</summary>
    AD2 = 1,

    /// <summary>The third image (number 2).</summary>
    AD3 = 2,

    /// <summary>The fourth image (number 3).</summary>
    AD4 = 3,

    /// <summary>The fifth image (number 4).</summary>
    AD5 = 4,
}
