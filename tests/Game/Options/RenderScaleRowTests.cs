/*
 * Steps the Render scale row of the graphics page on a PlayerOptions object and checks the text it
 * shows or the value it leaves there. The choice lives in the options object that each test
 * creates and passes in, with 0 standing for Auto.
 */
using Ledgecat.Game.Options;

namespace Ledgecat.Game.Tests.Options;

public class RenderScaleRowTests
{
    static readonly OptionRow s_row = OptionPages.Graphics.Single(r => r.Label == "Render scale");

    [Fact]
    public void Stepping_on_goes_from_half_size_to_full_size_and_then_to_auto_where_it_stops()
    {
        var o = new PlayerOptions { renderScale = 0.5f };
        var seen = new List<string> { s_row.Show(o) };
        // Five steps reach 100 %, the sixth reaches Auto, and the seventh shows that the row stays
        // there.
        for (int i = 0; i < 7; i++)
        {
            s_row.Step(o, +1);
            seen.Add(s_row.Show(o));
        }
        Assert.Equal(["50 %", "60 %", "70 %", "80 %", "90 %", "100 %", "Auto", "Auto"], seen);
    }

    [Theory]
    [InlineData(0f, -1, 1f)]       // back from Auto: the sharpest fixed scale
    [InlineData(0.5f, -1, 0.5f)]   // no lower than half
    [InlineData(0.75f, +1, 0.8f)]  // a scale of its own (hand-written file) goes to its neighbour
    [InlineData(0.75f, -1, 0.7f)]
    public void A_step_back_or_on_lands_on_the_neighbouring_scale(float from, int step, float to)
    {
        var o = new PlayerOptions { renderScale = from };
        s_row.Step(o, step);
        Assert.Equal(to, o.renderScale);
    }

    [Fact]
    public void A_new_player_gets_auto_and_the_page_reset_puts_it_back()
    {
        var o = new PlayerOptions();
        Assert.Equal("Auto", s_row.Show(o));
        o.renderScale = 0.6f;
        OptionPages.ResetPage(2, o);
        Assert.Equal("Auto", s_row.Show(o));
    }
}
