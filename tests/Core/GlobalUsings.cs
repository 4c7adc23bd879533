global using Vantrel.Common;
global using Vantrel.Common.Numeric;
global using Vantrel.Model;
global using Vantrel.Model.Base;
global using Vantrel.Model.Battle.Spawners;
global using Vantrel.Model.Data;
global using Vantrel.Model.Dungeons;
