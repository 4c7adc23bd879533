global using Vantrel.Common;
global using Vantrel.Common.Numeric;
global using Vantrel.Model;
global using Vantrel.Model.Base;
global using Vantrel.Model.Data;
