/*
 * Drives canvas elements through a running engine and checks where they land on the screen, which
 * clicks reach them, how scroll views move and how text is measured and edited. xUnit makes a new
 * instance for each test case, so a test starts with its own engine, an empty canvas and a click
 * count of zero. Tests queue pointer or key input through the driver, let frames or seconds pass,
 * and only then read the elements. Sizes and scroll offsets are in canvas units while screen
 * rectangles are in pixels, so comparisons between them scale by the view's height on the screen.
 */
using Quendral3D.Workbench.Gallery;

namespace Quendral3D.Tests;

/// <summary>Layout, pointer input and text on the canvas.</summary>
public sealed class InterfaceTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();
    private readonly Canvas _canvas = Scenes.Active.Add(new Canvas());
    private int _clicks;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnchorsPivotsAndFineUnitsLeadToTheRightPixels()
    {
        // The picture is 540 by 960 and 600 fine units make 160 pixels, so the inset of 60 is 16
        // pixels. The top right corner lies at 524, 944, and taking off the size of 160 by 80
        // gives the minimum of 364, 864.
        var corner = _canvas.Add(new FineLayer())
            .Add(new Element { Anchor = Anchor.TopRight, Pivot = new(1, 1), Box = (-60, -60, 600, 300) });
        Assert.Equal(new Vector2(364, 864), Vector2.Round(corner.ScreenRect.Min));
        Assert.Equal(new Vector2(160, 80), Vector2.Round(corner.ScreenRect.Size));

        // The move out of the fine layer must keep the place on the screen. With the pivot at 1, 1
        // that place is the corner at 524, 944 worked out above.
        corner.MoveInto(_canvas);
        Assert.Equal(new Vector2(524, 944), Vector2.Round(corner.ScreenPosition));
    }

    [Fact]
    public void AClickQuickerThanAFrameCountsButNotThroughACoverOrADisabledGroup()
    {
        var button = _canvas.Add(NewButton());
        _game.Host.MovePointer(button.ScreenPosition);
        // Press and release are both queued before a frame runs, so a button that looked only at
        // the state during a frame would miss the click.
        _game.Host.SetButton(true);
        _game.Host.SetButton(false);
        _game.Frames(2);
        Assert.Equal(1, _clicks);

        _canvas.Interactable = false;
        _game.ClickAt(button.ScreenPosition);
        _canvas.Interactable = true;
        // Even a fully clear element stops the pointer once it blocks it. It is added after the
        // button and so lies over it.
        _canvas.Add(new Solid(Color.Clear) { BlocksPointer = true });
        _game.ClickAt(button.ScreenPosition);
        Assert.Equal(1, _clicks);
        // ClickAt presses whatever lies at the point, while Click insists on reaching the given
        // element and throws when it is covered.
        Assert.Throws<InvalidOperationException>(() => _game.Click(button));
    }

    [Fact]
    public void AScrollViewTakesDragsAlongItsAxisCoastsAndSpringsBack()
    {
        var rows = new Column { Children = [.. Enumerable.Range(0, 30).Select(_ => NewButton())] };
        var view = _canvas.Add(new ScrollView(rows) { Size = new(200, 300) });
        var middle = view.ScreenPosition;

        // Mostly sideways, so a vertical view must not take the drag at all, not even its 20
        // pixels of height.
        _game.Drag(middle, middle + new Vector2(100, 20));
        Assert.Equal(0, view.Offset);
        // Counted afresh, so that only a click let through by the drag along the axis can fail the
        // check below.
        _clicks = 0;
        _game.Drag(middle, middle + new Vector2(0, 160), seconds: 0.2);
        _game.Pass(3);
        Assert.InRange(view.Offset, 200, view.MaxOffset);
        Assert.Equal(0, _clicks);

        // A positive wheel runs towards the start, so the next drag pulls the content past it. The
        // offset goes below zero while pulled and is exactly zero again after a second.
        _game.Wheel(view, 100);
        _game.Drag(middle, middle - new Vector2(0, 160));
        Assert.True(view.Offset < 0);
        _game.Pass(1);
        Assert.Equal(0, view.Offset);

        // Click throws if the row is out of reach, so this also shows that the last row can be
        // brought fully into play.
        _game.ScrollTo((Element)rows.Children[^1]);
        _game.Click((Element)rows.Children[^1]);
    }

    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void AScrollViewCanOpenOnARowsLeadingEdgeAsFarAsTheEndsAllow(Axis axis)
    {
        // Cells are 50 long with gaps of 20, so cell n starts at 70n. Cell 7 starts at 490, and
        // the offset that leaves the cover of 15 and the margin of 10 before it is 465.
        const float Margin = 10, Covered = 15, Pitch = 70;
        var cells = Enumerable.Range(0, 20).Select(_ => new Solid(Color.White) { Size = new(50) }).ToList<Element>();
        StackLayout content = axis == Axis.Vertical ? new Column { Spacing = Pitch - 50 } : new Row { Spacing = Pitch - 50 };
        cells.ForEach(cell => content.Add(cell));
        var view = _canvas.Add(new ScrollView(content, axis) { Size = new(200, 200), CoveredStart = Covered });

        view.SnapTo(view.OffsetToStart(cells[7], Margin));
        var (cell, frame) = (cells[7].ScreenRect, view.ScreenRect);
        // Screen Y grows upwards, so a column's leading edge is its maximum Y, while a row's is
        // its minimum X.
        float fromStart = axis == Axis.Vertical ? frame.Max.Y - cell.Max.Y : cell.Min.X - frame.Min.X;
        Assert.Equal((Covered + Margin) * frame.Height / 200, fromStart, 2);
        Assert.Null(view.CutRow());

        // Both ends clamp. Cell 18 starts at 1260 with only 120 of content from there on, less
        // than the view's 200, and cell 0 would need an offset of -25.
        Assert.Equal(view.MaxOffset, view.OffsetToStart(cells[^2]));
        Assert.Equal(0, view.OffsetToStart(cells[0], Margin));

        // A row cut by the covered start comes in whole or goes out under it, whichever is nearer; one in the gap stays.
        Assert.Equal((7 * Pitch) + 50 - Covered, view.OffsetToWholeRow((7 * Pitch) + 30 - Covered), 2);
        // Here the cover ends at 500, 10 into row 7, so the row comes in whole, together with the
        // gap of 20 before it: the cover then ends at 470, where row 6 ends. In the case above it
        // ends at 520, and the 20 left of the row go under.
        Assert.Equal((7 * Pitch) - 20 - Covered, view.OffsetToWholeRow((7 * Pitch) + 10 - Covered), 2);
        Assert.Equal((7 * Pitch) - 10 - Covered, view.OffsetToWholeRow((7 * Pitch) - 10 - Covered), 2);
        view.SnapTo((7 * Pitch) + 30 - Covered);
        Assert.NotNull(view.CutRow());
    }

    /// <summary>
    /// The cases in order: a hidden row above returns, a row above goes, a row above grows by 40,
    /// the leading row itself goes so that the next takes its place, and a row returns below a view
    /// resting at its start.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 0, 7)]
    [InlineData(7, 3, 0, 7)]
    [InlineData(7, 4, 40, 7)]
    [InlineData(7, 7, 0, 8)]
    [InlineData(0, 2, 0, 0)]
    public void ARestingViewKeepsItsLeadingRowInPlaceWhenRowsAboveItChange(int opened, int changed, float growth, int leading)
    {
        const float Covered = 15, Pitch = 70;
        var cells = Enumerable.Range(0, 20).Select(_ => new Solid(Color.White) { Size = new(50) }).ToList<Element>();
        // The padding equals the cover, so row 0 lies just clear of the cover at offset zero.
        var view = _canvas.Add(new ScrollView(new Column { Spacing = Pitch - 50, Padding = (Covered, 0), Children = [.. cells] })
        {
            Size = new(200, 200),
            CoveredStart = Covered,
        });
        cells[2].Active = false;
        view.SnapTo(view.OffsetToStart(cells[opened]));
        // The view must have come to rest on the row in a frame of its own before the rows change.
        _game.Frames();

        // Hidden rows come back, shown ones go, and a row above may grow instead.
        if (growth > 0)
            cells[changed].Height += growth;
        else
            cells[changed].Active = !cells[changed].Active;
        _game.Frames();

        var (cell, frame) = (cells[leading].ScreenRect, view.ScreenRect);
        Assert.Equal(Covered * frame.Height / 200, frame.Max.Y - cell.Max.Y, 2);
        Assert.Null(view.CutRow());
    }

    /// <summary>
    /// One frame after the change the kept row must already be in its old place; a correction a
    /// frame later would show as a jump.
    /// </summary>
    [Theory]
    [InlineData("the view rests at its end and a row above goes", 19)]
    [InlineData("a finger holds the view and a row above grows", 7)]
    [InlineData("a row above goes in the frame of a jump", 7)]
    public void TheLeadingRowKeepsItsPlaceInTheFrameInWhichRowsAboveChange(string change, int kept)
    {
        var cells = Enumerable.Range(0, 20).Select(_ => new Solid(Color.White) { Size = new(50) }).ToList<Element>();
        var view = _canvas.Add(new ScrollView(new Column { Spacing = 20, Children = [.. cells] }) { Size = new(200, 200) });
        _game.Frames();
        // At the end, losing a row of 50 and its gap shortens the content by 70, so the old offset
        // would lie past the new end and has to fall in the same frame.
        var jumpTo = change.Contains("end", StringComparison.Ordinal) ? view.MaxOffset : view.OffsetToStart(cells[7]);
        view.SnapTo(jumpTo);
        // The jump gets no frame here, so the view meets the new offset and the changed rows
        // together.
        if (!change.Contains("jump", StringComparison.Ordinal))
            _game.Frames();
        var finger = view.ScreenPosition;
        if (change.Contains("finger", StringComparison.Ordinal))
        {
            _game.Host.MovePointer(finger);
            _game.Host.SetButton(true);
            _game.Frames();
            _game.Host.MovePointer(finger += new Vector2(0, 30));
            _game.Frames(5);
        }

        float place = cells[kept].ScreenRect.Max.Y;
        if (change.Contains("grows", StringComparison.Ordinal))
            cells[3].Height += 40;
        else
            cells[3].Active = false;
        _game.Frames();

        Assert.Equal(place, cells[kept].ScreenRect.Max.Y, 2);
        Assert.InRange(view.Offset, 0, view.MaxOffset);
        _game.Host.SetButton(false);
    }

    /// <summary>
    /// With a length of 230 the end offset is 1380 - 230 = 1150, which cuts row 16, lying from 1120
    /// to 1170. At offset 170 a cover of 40 ends at 210: row 2 ended at 190, but its light reaches
    /// 220 and shows as a sliver of 10.
    /// </summary>
    [Theory]
    [InlineData("at its end", 230, 0, 0, "a row cut at its start")]
    [InlineData("at its end on a whole row", 230, 0, 0, null)]
    [InlineData("wheeled by the player to its end", 230, 0, 0, null)]
    [InlineData("with a row under its cover", 200, 40, 170, "a sliver of")]
    [InlineData("with a row just out of it", 200, 0, 190, null)]
    public void TheGallerysCheckFindsAListOpenOnACutRowOrASliverOfOne(string opened, float length, float covered, double offset, string? fault)
    {
        // The third row lights 30 past its bottom edge, as rays round a prize do.
        var cells = Enumerable.Range(0, 20).Select(_ => new Solid(Color.White) { Size = new(50) }).ToList<Element>();
        cells[2].Add(new Solid(Color.Hex(0xffd621)) { Anchor = Anchor.Bottom, Box = (0, -10, 50, 40) });
        var view = _canvas.Add(new ScrollView(new Column { Spacing = 20, Children = [.. cells] })
        {
            Size = new(200, length),
            CoveredStart = covered,
        });
        // Compared whole, because the next case's text begins with the same words.
        if (opened == "at its end")
            view.SnapToEnd();
        else if (opened.Contains("whole", StringComparison.Ordinal))
            view.SnapToEndOnWholeRow();
        else if (opened.Contains("wheeled", StringComparison.Ordinal))
            _game.Wheel(view, -100);
        else
            view.SnapTo(offset);
        _game.Frames();

        var found = CutRows.Find(_game).ToList();
        if (fault is null)
            Assert.Empty(found);
        else
            Assert.Contains(fault, Assert.Single(found), StringComparison.Ordinal);
        // Under the cover row 2 is still drawn. At offset 190 without a cover it ends exactly at
        // the view's edge and is not drawn, so its light is no fault.
        Assert.Equal(covered > 0, view.Draws(cells[2]));
    }

    [Fact]
    public void LabelsWrapShrinkAndObeyTagsUnlessPlain()
    {
        // Builds labels of size 20 in one box of 100 by 60, so that results differ only by text
        // and flags.
        Label Measure(string text, bool wrap = false, bool plain = false) =>
            new(text, 20) { Size = new(100, 60), Wrap = wrap, Plain = plain };

        Assert.Equal(Measure("Gold").PreferredSize, Measure("<color=red>Gold</color>").PreferredSize);
        // Plain text shows its tags as eight characters, where the tagged one shows a single x.
        Assert.True(Measure("<b>x</b>", plain: true).PreferredSize.X > 2 * Measure("<b>x</b>").PreferredSize.X);
        Assert.InRange(Measure("Three alike merge", wrap: true).PreferredSize.Y, 30, 60);
        Assert.InRange(Measure("Three alike").PreferredSize.X, 90, 100);
        Assert.True(Measure(new string('W', 40)).Overflows);
        Assert.False(Measure(new string('W', 400), wrap: true, plain: true).Overflows);

        // A name of a column keeps its size, cut with an ellipsis, where a plain line would shrink first.
        var name = new Label("StarGazer59", 20) { Size = new(90, 60), Plain = true, KeepsSize = true };
        Assert.Equal(20, name.Layout.FontSize);
        Assert.False(name.Overflows);
        Assert.True(Measure("StarGazer59", plain: true).Layout.FontSize < 20);
    }

    [Fact]
    public void ATextFieldEditsWholeCharactersWithinItsLimitAndEscapeOnlyLeavesIt()
    {
        var field = _canvas.Add(new TextInput { Size = new(200, 30), CharacterLimit = 5 });
        _game.Fill(field, "ab😀c😀d");
        // The limit counts UTF-16 units: a, b, the emoji's two and c make five. The second emoji
        // is dropped whole and not split.
        Assert.Equal("ab😀c", field.Text);

        _game.Press(Key.Left);
        // The caret stands before c, so one Backspace must take both halves of the emoji. Escape
        // then keeps the edited text, and the x typed afterwards goes nowhere.
        _game.Press(Key.Backspace);
        _game.PressEscape();
        _game.Type("x");
        Assert.Equal("abc", field.Text);
    }

    private Button NewButton() => new() { Size = new(200, 50), OnClick = () => _clicks++ };
}
