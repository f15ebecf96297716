/*
 * Pins the JSON text JsonFields writes for an object and how it applies text to an existing one.
 * The record types supply the cases that matter: an inherited field, an enum, nested lists, and a
 * private field behind a public property.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

public class JsonFieldsTests
{
    public class BaseRecord { public string namePre = "rec"; }
    public enum Mode { A, B, C }
    public class Inner { public int x; public List<int> ys = new(); }
    public class Record : BaseRecord
    {
        public int cash = 5;
        public float speed = 1.5f;
        public bool on = true;
        public Mode mode = Mode.C;
        public List<Inner> items = new();
        private int hidden = 9;
        public int Hidden => hidden;
    }

    [Fact]
    public void Writes_base_fields_first_then_declared_order_without_private_fields()
    {
        var r = new Record();
        r.items.Add(new Inner { x = 1, ys = { 2, 3 } });
        // Mode.C is written as its number, 2, and neither hidden nor the Hidden property appears.
        Assert.Equal("{\"namePre\":\"rec\",\"cash\":5,\"speed\":1.5,\"on\":true,\"mode\":2,\"items\":[{\"x\":1,\"ys\":[2,3]}]}", JsonFields.ToJson(r));
    }

    [Fact]
    public void Overwrite_keeps_missing_members_ignores_unknown_and_is_all_or_nothing()
    {
        var r = new Record();
        JsonFields.Overwrite("{\"cash\":42,\"unknown\":1}", r);
        Assert.Equal(42, r.cash);
        Assert.Equal(1.5f, r.speed);

        // The valid cash of 7 stands before the bad speed, so cash staying 42 shows that nothing
        // is applied unless the whole text converts.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonFields.Overwrite("{\"cash\":7,\"speed\":\"fast\"}", r));
        Assert.Equal(42, r.cash);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonFields.Overwrite("not json", r));

        JsonFields.Overwrite("{\"items\":[]}", r);
        Assert.NotNull(r.items);
        Assert.Empty(r.items);
    }
}
