/// <summary>Which of the five promotion images a panel starts with.</summary>
public enum ADIndex
{
    AD1 = 0,
    AD2 = 1,
    AD3 = 2,
    AD4 = 3,
    AD5 = 4,
}
