/*
 * Checks reading and writing properties by name, first on single objects derived from
 * PropertyAccessor and then on composites that expose several such objects as one. The small
 * private classes at the end supply the cases: a hidden property, a private setter, a getter
 * without a setter, and the same name with different types. Composites write through to the parts
 * they were given, so the tests look at the parts as well as the composite.
 */
using Vantrel.Common.Reflection;

namespace Vantrel.Tests.Model.Foundations;

public class AccessorTests
{
    /// <summary>
    /// Sample's own properties come in declaration order, then Secret from the base. Hidden is left
    /// out by its attribute, although Sample overrides it, and Twice because it has no setter.
    /// </summary>
    [Fact]
    public void TheTableHoldsSettablePropertiesOwnFirst() =>
        Assert.Equal(["Count", "Power", "Grade", "Tags", "Secret"], new Sample().GetAccessInfos().Keys);

    /// <summary>
    /// DynamicSet ignores the case of the name and converts the value to the property's type: 2.5
    /// becomes 2, and an enum takes either its name or its number, so 3 is Rare. Secret can be
    /// written despite its private setter.
    /// </summary>
    [Theory]
    [InlineData("count", 7L, "7")]
    [InlineData("COUNT", 2.5, "2")]
    [InlineData("Count", "12", "12")]
    [InlineData("Power", "1.5", "1.5")]
    [InlineData("Grade", "Epic", "Epic")]
    [InlineData("Grade", 3L, "Rare")]
    [InlineData("Secret", 5, "5")]
    public void DynamicSetConverts(string name, object value, string stored)
    {
        var sample = new Sample();
        sample.DynamicSet(name, value);
        Assert.Equal(stored, sample.Get(name)!.ToString());
    }

    [Fact]
    public void AFailedWriteChangesNothing()
    {
        var sample = new Sample { Count = 1 };
        // TrySet doesn't convert: text, null for an int and a hidden name all return false. Set
        // throws even for a long that would fit, and DynamicSet throws when the text can't be
        // parsed.
        Assert.False(sample.TrySet("Count", "2"));
        Assert.False(sample.TrySet("Count", null));
        Assert.False(sample.TrySet("Hidden", 2));
        Assert.Throws<InvalidCastException>(() => sample.Set("Count", 2L));
        Assert.EndsWith(
            "System.String=>System.Int32 Value:x",
            Assert.Throws<CoreException>(() => sample.DynamicSet("Count", "x")).Message
        );
        Assert.EndsWith(".GetGetter (Luck)", Assert.Throws<KeyNotFoundException>(() => sample.Get("Luck")).Message);
        Assert.Equal(1, sample.Count);
    }

    [Fact]
    public void CopiesAreShallowAndSkipWhatDoesNotFit()
    {
        var source = new Sample
        {
            Count = 2,
            Power = Fixed.One,
            Tags = [],
        };
        Assert.Same(source.Tags, ((Sample)source.CopyInstance()).Tags);

        var other = new Other();
        // Count has the same type in both classes and is copied. Power is a Fixed in the source
        // and a string here, so it is skipped and stays null.
        other.CopyFromAccessor(source);
        Assert.Equal((2, null), (other.Count, other.Power));
    }

    [Fact]
    public void ACompositeLeavesANameWithItsFirstOwner()
    {
        var (first, second) = (new Other(), new Sample { Count = 4 });
        var both = new Both(first, second);
        // Exposing the second part passed its Count of 4 on to the first, which owns the name from
        // then on.
        Assert.Equal(4, first.Count);

        both.Set("Count", 5);
        both.Set("Grade", EquipGrade.Set);
        // Count went only to its owner, so the second part keeps 4; Grade exists only in the
        // second part and is written there.
        Assert.Equal((5, 4, EquipGrade.Set), (first.Count, second.Count, second.Grade));
    }

    // Composites of the same classes share where each name lies, never the objects that hold it.
    [Fact]
    public void CompositesOfTheSameClassesFindNamesByKeyInTheirOwnParts()
    {
        var (a, b) = (new Both(new Other(), new Sample { Count = 1 }), new Both(new Other(), new Sample { Count = 2 }));
        var (count, grade) = (PropertyKey.Of("count"), PropertyKey.Of("Grade"));
        // The single ampersand makes both lookups run, so both out variables are assigned for the
        // lines below.
        Assert.True(a.TryGetAccessInfo(count, out var ofA) & b.TryGetAccessInfo(count, out var ofB));
        Assert.Equal((1, 2), (ofA.Get<int>(), ofB.Get<int>()));
        Assert.True(a.TryGetAccessInfo(grade, out var gradeOfA));
        Assert.IsType<Sample>(gradeOfA.Owner);
        Assert.False(a.TryGetAccessInfo(PropertyKey.Of("NoSuchName"), out _));

        // The infos fetched earlier read the live object: after this copy ofB gives 7, while ofA
        // still gives 1.
        b.CopyFromAccessor(new Sample { Count = 7, Grade = EquipGrade.Set });
        Assert.Equal((1, 7, EquipGrade.Set), (ofA.Get<int>(), ofB.Get<int>(), (EquipGrade)b.Get("Grade")!));
    }

    [Fact]
    public void ACompositeOfMorePartsThanItMadeRoomForFindsNamesInEveryPart()
    {
        var extra = new Extra { Depth = 3 };
        // Depth exists only in the fifth and last part, so finding it proves that the lookup
        // reaches beyond the earlier ones.
        var many = new Many(new Other(), new Other(), new Sample(), new Other(), extra);

        Assert.True(many.TryGetAccessInfo(PropertyKey.Of("Depth"), out var depth));
        Assert.Same(extra, depth.Owner);
        many.Set("Depth", 9);
        Assert.Equal(9, extra.Depth);
        Assert.Contains("Depth", many.GetAccessInfos().Keys);
    }

    private abstract class Base<T> : PropertyAccessor<T>
    {
        [NonAccessed]
        public virtual int Hidden { get; set; }
        public string? Secret { get; private set; }
    }

    private sealed class Sample : Base<Sample>
    {
        public int Count { get; set; }
        public Fixed Power { get; set; }
        public EquipGrade Grade { get; set; }
        public List<string>? Tags { get; set; }
        public override int Hidden { get; set; }
        public int Twice => Count * 2;
    }

    private sealed class Other : PropertyAccessor<Other>
    {
        public int Count { get; set; }
        public string? Power { get; set; }
    }

    private sealed class Extra : PropertyAccessor<Extra>
    {
        public int Depth { get; set; }
    }

    private sealed class Many : CompositeAccessor
    {
        public Many(params IAccessor[] parts)
        {
            foreach (var part in parts)
                Expose(part);
        }
    }

    private sealed class Both : CompositeAccessor
    {
        public Both(IAccessor first, IAccessor second)
        {
            Expose(first);
            Expose(second);
        }
    }
}
