/*
 * Pins down the undo history of PaintableTexture: how StoreState and Undo move the state count and
 * index, and what content they leave. Run plays a short script of steps on a Slab's texture and
 * ValueOf reads the resulting value back from one pixel. Storing puts the index at the end of the
 * list. The first Undo from there also keeps the live content as an extra state, so "c1 S c2 U"
 * ends with two states and index 0.
 */
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;

namespace Kitroom.Engine.Tests.Painting;

public sealed class UndoContractTests : WorldFixture
{
    /// <summary>
    /// Steps: "cK" gives the content the value K (red = K / 10), "S" stores a state, "U" undoes. After the
    /// steps: number of states, index, the content's value and whether undo is possible.
    /// </summary>
    [Theory]
    [InlineData("U", 0, 0, 0, false)]
    [InlineData("c1 S c2 U", 2, 0, 1, false)]
    [InlineData("c1 S U", 2, 0, 1, false)]
    [InlineData("c1 S c2 S c3 U", 3, 1, 2, true)]
    [InlineData("c1 S c2 S c3 U U", 3, 0, 1, false)]
    [InlineData("c1 S c2 S c3 U S", 2, 2, 2, true)]
    [InlineData("c1 S c2 S c3 U U S", 1, 1, 1, true)]
    [InlineData("c1 S c2 U c3 U", 2, 0, 3, false)]
    [InlineData("c1 S c2 S c3 U U U", 3, 0, 1, false)]
    public void Undo_states_follow_the_contract(string steps, int count, int index, int value, bool canUndo)
    {
        var slab = Slab.Create(size: 8);
        Run(slab.Texture, steps);
        Assert.Equal((count, index), (slab.Texture.StateCount, slab.Texture.StateIndex));
        Assert.Equal(value, ValueOf(slab.Texture));
        Assert.Equal(canUndo, slab.Texture.CanUndo);
    }

    [Fact]
    public void Past_the_limit_the_oldest_states_go()
    {
        var slab = Slab.Create(size: 8);
        slab.Texture.StateLimit = 2;
        Run(slab.Texture, "c1 S c2 S c3 S c4 U U U");
        // The limit of 2 leaves the values 2 and 3; the first undo adds the live 4 as a third
        // state, and the last one finds index 0 and does nothing.
        Assert.Equal((3, 0), (slab.Texture.StateCount, slab.Texture.StateIndex));
        Assert.Equal(2, ValueOf(slab.Texture));
    }

    [Fact]
    public void States_are_stored_only_while_the_texture_is_active()
    {
        var slab = Slab.Create(size: 8);
        slab.Texture.Enabled = false;
        Run(slab.Texture, "c1 S");
        slab.Texture.Enabled = true;
        // The component is enabled again here, so this time it is the inactive object that blocks
        // storing.
        slab.Object.SetActive(false);
        Run(slab.Texture, "S");
        Assert.Equal((0, 0), (slab.Texture.StateCount, slab.Texture.StateIndex));
    }

    [Fact]
    public void Undo_switched_off_neither_undoes_nor_offers_to()
    {
        var slab = Slab.Create(size: 8);
        slab.Texture.UndoEnabled = false;
        Run(slab.Texture, "c1 S c2 S c3 U");
        Assert.False(slab.Texture.CanUndo);
        Assert.Equal(3, ValueOf(slab.Texture));
        // States are still stored; the ignored undo does not add the live content as a third one.
        Assert.Equal((2, 2), (slab.Texture.StateCount, slab.Texture.StateIndex));
    }

    [Fact]
    public void History_memory_stays_bounded_by_the_limit()
    {
        var slab = Slab.Create(size: 32);
        slab.Texture.StateLimit = 4;
        // Each round of two stores and one undo adds one state net, so without a limit 18 would
        // remain after 50 passes.
        for (int i = 0; i < 50; i++) Run(slab.Texture, i % 3 == 2 ? "U" : $"c{i % 10} S");
        long oneState = 32 * 32 * 4;
        Assert.InRange(slab.Texture.HistoryBytes, oneState, oneState * (4 + 1 + 2));
    }

    private static void Run(PaintableTexture texture, string steps)
    {
        // Steps must be separated by exactly one space, as an empty step would fail at the slice
        // below.
        foreach (var step in steps.Split(' '))
        {
            if (step == "S") texture.StoreState();
            else if (step == "U") texture.Undo();
            else
            {
                texture.BaseColor = new Color(int.Parse(step[1..]) / 10f, 0f, 0f);
                texture.Clear();
            }
        }
    }

    /// <summary>The K of the content (value 0 is the fresh white of a new texture: red 1 counts as 0).</summary>
    private static int ValueOf(PaintableTexture texture)
    {
        var c = texture.Content.GetPixel(3, 3);
        // Green decides because the script's colours have none, while red alone could not tell
        // white from K = 10.
        if (c.G8 == 255) return 0;
        return (int)MathF.Round(c.R * 10f);
    }
}
