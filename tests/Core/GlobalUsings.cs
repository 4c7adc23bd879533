// What nearly every test of the model reads.
global using Vantrel.Common;
global using Vantrel.Common.Numeric;
global using Vantrel.Model;
global using Vantrel.Model.Base;
global using Vantrel.Model.Data;
global using Vantrel.Model.Dungeons;
global using Vantrel.Model.Item;
