/*
 * Registers small option objects with a DebugConsole and checks what it makes of their members.
 * Attributes on Options and Other decide the grouping, and the console finds the members itself
 * once Add is called. A field takes its value in two calls, Type and then Enter, while a button
 * runs through Press. Add hands back a registration whose disposal takes that object's options out
 * again.
 */
using System.ComponentModel;
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class DebugConsoleTests
{
    [Fact]
    public void Public_methods_become_buttons_and_read_write_whole_numbers_fields_grouped_by_category_in_order()
    {
        var console = new DebugConsole();

        console.Add(new Options());

        // Levels comes last although Level is declared before Uncategorised, so methods are listed
        // ahead of properties. A method without a category goes under the name of its type, here
        // Options.
        Assert.Equal(["Money", "Options", "Levels"], console.Categories);
        Assert.Equal(["AddGold", "Reset"], console.OptionsOf("Money").Select(o => o.Name));
        Assert.Equal(["Uncategorised"], console.OptionsOf("Options").Select(o => o.Name));
        var level = Assert.Single(console.OptionsOf("Levels"));
        Assert.True(level.IsField);
        Assert.Equal("Level", level.Name);
        // The first category is selected without any call that selects one.
        Assert.Equal("Money", console.SelectedCategory);
    }

    /// <summary>
    /// Level starts at 3, so each refused row expects 3 afterwards. 99999999999 is past
    /// int.MaxValue (2147483647) and is refused like plain text, while -4 parses and is stopped
    /// only by the setter's exception.
    /// </summary>
    [Theory]
    [InlineData("7", 7, "")]
    [InlineData("-", 3, "'-' is not a whole number; Level stays 3.")]
    [InlineData("", 3, "'' is not a whole number; Level stays 3.")]
    [InlineData("99999999999", 3, "'99999999999' is not a whole number; Level stays 3.")]
    [InlineData("1-2", 3, "'1-2' is not a whole number; Level stays 3.")]
    [InlineData("-4", 3, "Level: Only 0 or more. (Parameter 'value')")]
    public void A_field_takes_only_a_whole_number_its_setter_accepts_and_otherwise_says_why_and_changes_nothing(string text, int after, string message)
    {
        var console = new DebugConsole();
        var options = new Options();
        console.Add(options);
        var level = console.OptionsOf("Levels")[0];

        console.Type(level, text);
        console.Enter(level);

        Assert.Equal(after, options.Level);
        Assert.Equal(message, console.Message);
        // After a refusal the shown text goes back to the property's value, so the rejected input
        // does not stay in the field.
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), console.TextOf(level));
    }

    [Fact]
    public void A_pressed_button_runs_its_method_and_a_disposed_registration_takes_the_options_out_once()
    {
        var console = new DebugConsole();
        var options = new Options();
        var first = console.Add(options);
        var second = console.Add(new Other());

        console.Press(console.OptionsOf("Money")[0]);
        first.Dispose();
        // The second Dispose must do nothing, above all not touch Spend, which shares the Money
        // category.
        first.Dispose();

        Assert.Equal(1, options.Gold);
        // Money stays because Other still has an option in it; Options and Levels go with their
        // last option.
        Assert.Equal(["Money"], console.Categories);
        Assert.Equal(["Spend"], console.OptionsOf("Money").Select(o => o.Name));
        second.Dispose();
        Assert.Empty(console.Categories);
        Assert.Null(console.SelectedCategory);
    }

    private sealed class Options
    {
        private int _level = 3;

        public int Gold { get; private set; }

        [Category("Money")]
        public void AddGold() => Gold++;

        [Category("Levels")]
        public int Level
        {
            get => _level;
            set
            {
                // .NET appends the parameter name to this text, which is why the expected message
                // ends in (Parameter 'value').
                if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "Only 0 or more.");
                _level = value;
            }
        }

        [Category("Money")]
        public void Reset() => Gold = 0;

        public void Uncategorised()
        {
        }

        // Neither a button (it takes a value) nor a field (not a whole number, or not writable).
        public void Give(int amount) => Gold += amount;

        public float Speed { get; set; }

        public int ReadOnly => 1;
    }

    private sealed class Other
    {
        [Category("Money")]
        public void Spend()
        {
        }
    }
}
