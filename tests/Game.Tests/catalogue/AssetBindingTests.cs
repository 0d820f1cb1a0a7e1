/*
 * Checks how DataFeed attaches sprites and clips to catalogue rows by asset name. The key is the
 * part of the name before the underscore, compared without regard to case; a sprite goes to the
 * one row of that name, a clip to all rows that share it once their digits are dropped. The column
 * number picks the target: 4 picture, 5 shadow, 6 spoken name, 7 sound.
 */
using Game.Catalogue;

namespace Game.Tests.Catalogue;

public sealed class AssetBindingTests
{
    /// <summary>
    /// The table is static, and xUnit creates the class anew for each test case, so rebuilding here
    /// keeps bindings from leaking between tests.
    /// </summary>
    public AssetBindingTests() => FreshCatalogue.Build();

    /// <summary>
    /// Sprite keys keep their digits, so AIRPLANE2 binds to its own row and leaves AIRPLANE empty.
    /// The final count of 2 shows that no further row was touched.
    /// </summary>
    [Fact]
    public void A_sprite_binds_to_the_row_named_by_its_key_in_the_given_column()
    {
        var shadow = TestAssets.Sprite("Bulldozer_shadow");
        var airplane2 = TestAssets.Sprite("AIRPLANE2");

        DataFeed.UpdateVehicleSprites([shadow, airplane2], 5);

        Assert.Same(shadow, FreshCatalogue.Row("BULLDOZER").VehicleShadowSprite);
        Assert.Null(FreshCatalogue.Row("BULLDOZER").VehicleSprite);
        Assert.Same(airplane2, FreshCatalogue.Row("AIRPLANE2")[5]);
        Assert.Null(FreshCatalogue.Row("AIRPLANE").VehicleShadowSprite);
        Assert.Equal(2, DataFeed.data_table.AllRows.Count(row => row.VehicleShadowSprite is not null));
    }

    [Fact]
    public void A_sprite_whose_key_names_no_row_is_skipped()
    {
        var bobcat = TestAssets.Sprite("bobcat_colour");

        // The unknown key comes first, so the test also shows that skipping it does not stop the
        // rest of the array.
        DataFeed.UpdateVehicleSprites([TestAssets.Sprite("Spaceship_colour"), bobcat], 4);

        Assert.Same(bobcat, FreshCatalogue.Row("BOBCAT").VehicleSprite);
        Assert.Single(DataFeed.data_table.AllRows, row => row.VehicleSprite is not null);
    }

    /// <summary>
    /// Digits are dropped from the row name but not from the clip's key. So Blimp_sound reaches
    /// BLIMP1 to BLIMP5, while blimp1_sound gives BLIMP1, which equals no shortened row name. A
    /// clip without an underscore uses its whole name.
    /// </summary>
    [Theory]
    [InlineData("airplane_name", new[] { "AIRPLANE", "AIRPLANE2", "AIRPLANE3", "AIRPLANE4", "AIRPLANE5", "AIRPLANE6", "AIRPLANE7", "AIRPLANE8" })]
    [InlineData("yacht_sound", new[] { "YACHT", "YACHT2", "YACHT3" })]
    [InlineData("ship", new[] { "SHIP" })]
    [InlineData("blimp1_sound", new string[0])]
    [InlineData("Blimp_sound", new[] { "BLIMP1", "BLIMP2", "BLIMP3", "BLIMP4", "BLIMP5" })]
    public void A_clip_binds_to_every_row_whose_name_less_its_digits_is_its_key(string clipName, string[] expectedRows)
    {
        var clip = TestAssets.Clip(clipName);

        DataFeed.UpdateVehicleAudio([clip], 6);

        // VehicleName is the recording in column 6, not text; the row's text name is Name.
        Assert.Equal(expectedRows, DataFeed.data_table.AllRows.Where(row => row.VehicleName == clip).Select(row => row.Name));
        Assert.All(DataFeed.data_table.AllRows, row => Assert.Null(row.VehicleSound));
    }

    /// <summary>
    /// Covers both binders: a second call overwrites the rows its keys match, and the rows bound
    /// only by the first call keep their assets.
    /// </summary>
    [Fact]
    public void Binding_again_replaces_only_the_rows_the_new_assets_match()
    {
        var firstBulldozer = TestAssets.Sprite("BULLDOZER");
        var backhoe = TestAssets.Sprite("BACKHOE");
        var secondBulldozer = TestAssets.Sprite("Bulldozer_new");
        DataFeed.UpdateVehicleSprites([firstBulldozer, backhoe], 4);
        DataFeed.UpdateVehicleSprites([secondBulldozer], 4);

        var boatSound = TestAssets.Clip("boat_sound");
        var yachtSound = TestAssets.Clip("yacht_sound");
        var yachtHorn = TestAssets.Clip("yacht_horn");
        DataFeed.UpdateVehicleAudio([boatSound, yachtSound], 7);
        DataFeed.UpdateVehicleAudio([yachtHorn], 7);

        Assert.Same(secondBulldozer, FreshCatalogue.Row("BULLDOZER").VehicleSprite);
        Assert.Same(backhoe, FreshCatalogue.Row("BACKHOE").VehicleSprite);
        Assert.All((string[])["YACHT", "YACHT2", "YACHT3"], name => Assert.Same(yachtHorn, FreshCatalogue.Row(name).VehicleSound));
        Assert.All((string[])["BOAT", "BOAT2"], name => Assert.Same(boatSound, FreshCatalogue.Row(name).VehicleSound));
    }

    /// <summary>
    /// Both sprites have the key SHIP, and binding in array order lets the second overwrite the
    /// first.
    /// </summary>
    [Fact]
    public void Within_one_array_the_later_sprite_of_a_key_wins()
    {
        var later = TestAssets.Sprite("SHIP_b");

        DataFeed.UpdateVehicleSprites([TestAssets.Sprite("SHIP_a"), later], 4);

        Assert.Same(later, FreshCatalogue.Row("SHIP").VehicleSprite);
    }

    /// <summary>
    /// Null is accepted in place of an array and leaves the rows as they were. The bank's arrays
    /// are null in this way after start-up.
    /// </summary>
    [Fact]
    public void Released_arrays_bind_nothing()
    {
        DataFeed.UpdateVehicleSprites(null, 4);
        DataFeed.UpdateVehicleAudio(null, 6);

        Assert.All(DataFeed.data_table.AllRows, row =>
        {
            Assert.Null(row.VehicleSprite);
            Assert.Null(row.VehicleName);
        });
    }
}
