'use strict';
const { Pool } = require('pg');
const { statements } = require('./schema');
const { rowToSession, rowToLog } = require('./sqlite-store');

// The same schema on PostgreSQL, for several server processes sharing one database.
class PostgresStore {
  constructor(url, log = console.error) {
    // At most 10 connections; further queries wait in the pool for a free one.
    this.pool = new Pool({ connectionString: url, max: 10 });
    // An idle connection that the database drops must not bring the server down.
    this.pool.on('error', (e) => log(`postgres: ${e.message}`));
    this.kind = 'postgres';
  }

  async init() {
    // An advisory lock belongs to the connection that took it, so locking, creating the schema and
    // unlocking must all use this one client and not the pool.
    const c = await this.pool.connect();
    try {
      // Two processes starting together must not race on the schema.
      await c.query('SELECT pg_advisory_lock(7411)');
      for (const s of statements('BIGSERIAL PRIMARY KEY')) await c.query(s);
    } finally {
      // Must come before release, or the pooled connection would go on holding the lock and block
      // other processes in init. The catch keeps a failed unlock from hiding the error that led
      // here.
      await c.query('SELECT pg_advisory_unlock(7411)').catch(() => {});
      c.release();
    }
    return this;
  }

  /**
   * Finds the installation in three steps: the claimed code if it exists, else the lowest code of
   * the device, else a new row. A claim of -1 or NaN skips the first step.
   */
  async installationCode(claimedCode, deviceId) {
    if (Number.isInteger(claimedCode) && claimedCode >= 0) {
      const r = await this.pool.query('SELECT code FROM installations WHERE code = $1', [claimedCode]);
      if (r.rowCount) return claimedCode;
    }
    // "UnSupported" is not looked up, so devices that report it don't all end up with one code.
    if (deviceId && deviceId !== 'UnSupported') {
      const r = await this.pool.query('SELECT code FROM installations WHERE device_id = $1 ORDER BY code LIMIT 1', [deviceId]);
      // pg returns BIGINT values as text, hence the Number here and in the row converters.
      if (r.rowCount) return Number(r.rows[0].code);
    }
    const r = await this.pool.query('INSERT INTO installations (device_id, created_at) VALUES ($1, $2) RETURNING code', [deviceId || '', Date.now()]);
    return Number(r.rows[0].code);
  }

  /**
   * A repeated id reopens its row: the connect time is renewed and the disconnect time cleared,
   * while the query and previous session stay as first stored.
   */
  async openSession(id, previous, query, at) {
    await this.pool.query(`INSERT INTO sessions (id, code, device_id, previous_session, query, connected_at) VALUES ($1, NULL, NULL, $2, $3, $4)
      ON CONFLICT (id) DO UPDATE SET connected_at = excluded.connected_at, disconnected_at = NULL`, [id, previous, JSON.stringify(query), at]);
  }
  /**
   * Fills in the code and device id that openSession leaves NULL; an unknown id changes no row.
   */
  async bindSession(id, code, deviceId) { await this.pool.query('UPDATE sessions SET code = $1, device_id = $2 WHERE id = $3', [code, deviceId, id]); }
  async closeSession(id, at) { await this.pool.query('UPDATE sessions SET disconnected_at = $1 WHERE id = $2', [at, id]); }
  async addLog(sessionId, event, payload, at) {
    await this.pool.query('INSERT INTO logs (session_id, event, payload, received_at) VALUES ($1, $2, $3, $4)', [sessionId, event, JSON.stringify(payload), at]);
  }

  /**
   * Newest first. The inner count is done per session and is served by the logs_session index.
   */
  async sessions(limit = 500) {
    const r = await this.pool.query(`SELECT s.*, (SELECT COUNT(*) FROM logs l WHERE l.session_id = s.id) AS log_count
      FROM sessions s ORDER BY s.connected_at DESC LIMIT $1`, [limit]);
    return r.rows.map(rowToSession);
  }

  async logs({ session, event, limit = 1000 } = {}) {
    const where = [];
    const args = [];
    // The value is pushed first so that args.length is already its placeholder number. With both
    // filters the session is $1, the event $2 and the limit $3; with none the limit is $1.
    if (session) { args.push(session); where.push(`session_id = $${args.length}`); }
    if (event) { args.push(event); where.push(`event = $${args.length}`); }
    args.push(limit);
    const r = await this.pool.query(`SELECT * FROM logs ${where.length ? 'WHERE ' + where.join(' AND ') : ''} ORDER BY id LIMIT $${args.length}`, args);
    return r.rows.map(rowToLog);
  }

  async logsOf(events) {
    // The whole array is bound as one parameter, so the SQL text is the same for any number of
    // events; an empty array matches no row.
    const r = await this.pool.query('SELECT * FROM logs WHERE event = ANY($1) ORDER BY id', [events]);
    return r.rows.map(rowToLog);
  }

  async count() { return Number((await this.pool.query('SELECT COUNT(*) AS n FROM logs')).rows[0].n); }
  /**
   * No query may follow, since an ended pool refuses new ones.
   */
  async close() { await this.pool.end(); }
}

module.exports = { PostgresStore };
