global using Vantrel.Engine;
global using Vantrel.Tests.Support.Driving;
global using Vantrel.Tests.Support.Serving;
global using Xunit;
global using Vector2 = System.Numerics.Vector2;
